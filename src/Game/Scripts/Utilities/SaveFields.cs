/// <summary>
/// The save file's keys, each written down once and in the order the file holds them: its form and
/// limits in the file, the record field it fills, where a snapshot takes it from and how a restore
/// puts it back. The JSON writer and reader, the snapshot and the restore all walk this list, so a
/// value added here is written, read, snapshotted and restored alike.
/// </summary>
internal static class SaveFields
{
    // Far above anything play can reach, far enough below int.MaxValue that the game's own
    // additions (the next level, a reward, a level's boxes) cannot wrap round to negative.
    private const int MaxLevel = 1_000_000;
    private const int MaxBoxes = 1_000_000;
    internal const int MaxMoney = 1_000_000_000;
    private const int MaxCount = 1_000_000_000;
    private const int MaxOrder = 1_000;
    private const int MaxUpgrade = 5;

    public static readonly IReadOnlyList<SaveField> All =
    [
        new SaveField<string?>("version", SaveDataJson.Text, static d => ref d.version,
            static a => a.General.version, static (a, saved) => a.General.version = saved ?? ""),
        Count("clickCount", MaxCount, static d => ref d.clickCount, static a => ref a.General.clickCount),
        Count("money", MaxMoney, static d => ref d.money, static a => ref a.General.money),
        Count("box", MaxBoxes, static d => ref d.box, static a => ref a.General.box),
        Count("levelNum", MaxLevel, static d => ref d.levelNum, static a => ref a.General.levelNum),
        Count("maxRank", MaxCount, static d => ref d.maxRank, static a => ref a.General.maxRank),
        Count("orderNeed", MaxOrder, static d => ref d.orderNeed, static a => ref a.General.orderNeed),
        // An upgrade level below its first level is no upgrade: the editor's value stays.
        Upgrade("playerSpeed", 1, static d => ref d.playerSpeed, static a => ref a.General.playerSpeed),
        Upgrade("playCapacity", 2, static d => ref d.playCapacity, static a => ref a.General.playerCap),
        Upgrade("employeeSpeed", 1, static d => ref d.employeeSpeed, static a => ref a.General.employeeSpeed),
        Upgrade("employeeCap", 2, static d => ref d.employeeCap, static a => ref a.General.employeeCap),
        Count("coffeeProgress", MaxCount, static d => ref d.coffeeProgress, static a => ref a.General.coffeeProgress),
        new SaveField<Item[]?>("item", SaveDataJson.Stations, static d => ref d.item,
            static a => SaveSnapshot.Stations(a.UnlockInfo.item), static (a, saved) => SaveRestore.Stations(saved, a.UnlockInfo.item),
            static (a, saved) => SaveRestore.KeepRefusedStations(saved, a.UnlockInfo.item)),
        Flag("plant", static d => ref d.plant, static a => ref a.UnlockInfo.plant),
        Flag("lamp", static d => ref d.lamp, static a => ref a.UnlockInfo.lamp),
        Flag("picture", static d => ref d.picture, static a => ref a.UnlockInfo.picture),
        Flag("guide", static d => ref d.guide, static a => ref a.UnlockInfo.guide),
        States("buckItemState", static d => ref d.buckItemState, static a => a.Shop.buckItemList),
        States("recipeItemState", static d => ref d.recipeItemState, static a => a.Shop.recipesItemList),
        States("handItemState", static d => ref d.handItemState, static a => a.Shop.handItemList),
        SkinIndex("curBuckIndex", static d => ref d.curBuckIndex, static a => ref a.Buck.curBuckIndex,
            static a => Math.Min(a.Shop.buckItemList.Count, a.Buck.materials.Count)),
        SkinIndex("curRecipeIndex", static d => ref d.curRecipeIndex, static a => ref a.Buck.curRecipeIndex,
            static a => Math.Min(a.Shop.recipesItemList.Count, Math.Min(a.Buck.recipeLv2.Count, a.Buck.recipeLv3.Count))),
        SkinIndex("curHandIndex", static d => ref d.curHandIndex, static a => ref a.Buck.curHandIndex,
            static a => Math.Min(a.Shop.handItemList.Count, a.Buck.hand.Count)),
    ];

    private static SaveField<int> Count(string key, int max, Slot<SaveData, int> record, Slot<SaveAssets, int> asset) =>
        Plain(key, SaveDataJson.Number(0, max), record, asset);

    private static SaveField<int> Upgrade(string key, int firstLevel, Slot<SaveData, int> record, Slot<SaveAssets, int> asset) =>
        Plain(key, SaveDataJson.Number(0, MaxUpgrade), record, asset, saved => saved >= firstLevel);

    private static SaveField<bool> Flag(string key, Slot<SaveData, bool> record, Slot<SaveAssets, bool> asset) =>
        Plain(key, SaveDataJson.Flag, record, asset);

    private static SaveField<int[]?> States(string key, Slot<SaveData, int[]?> record, Func<SaveAssets, List<ShopItem>> list) =>
        new(key, SaveDataJson.Numbers, record, a => SaveSnapshot.States(list(a)), (a, saved) => SaveRestore.States(key, saved, list(a)));

    // Whether an index fits its skin list is judged on restore, against the lists of this build.
    private static SaveField<int> SkinIndex(string key, Slot<SaveData, int> record, Slot<SaveAssets, int> asset, Func<SaveAssets, int> skins) =>
        new(key, SaveDataJson.Number(int.MinValue, int.MaxValue), record, a => asset(a),
            (a, saved) => asset(a) = SaveRestore.SkinIndex(key, saved, asset(a), skins(a)));

    private static SaveField<T> Plain<T>(string key, SaveJsonValue<T> json, Slot<SaveData, T> record, Slot<SaveAssets, T> asset,
        Func<T, bool>? restoreWhen = null) =>
        new(key, json, record, a => asset(a), (a, saved) =>
        {
            if (restoreWhen == null || restoreWhen(saved)) asset(a) = saved;
        });
}
