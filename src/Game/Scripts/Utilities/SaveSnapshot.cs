/// <summary>Copies the data assets into a new save record, field by field of <see cref="SaveFields"/>.</summary>
public static class SaveSnapshot
{
    public static SaveData Take(GeneralGameData general, ItemUnlockInfo unlockInfo, ShopData shop, BuckData buck)
    {
        var assets = new SaveAssets(general, unlockInfo, shop, buck);
        var data = new SaveData();
        foreach (var field in SaveFields.All) field.Take(assets, data);
        return data;
    }

    /// <summary>
    /// The stations are copied, not shared: a later write of this snapshot must not pair the
    /// stations' newer payments with the money as it was when the snapshot was taken.
    /// </summary>
    internal static Item[] Stations(Item[] items) => Array.ConvertAll(items, static item => item.Copy());

    internal static int[] States(List<ShopItem> items)
    {
        var states = new int[items.Count];
        for (var i = 0; i < items.Count; i++) states[i] = (int)items[i].shopItemState;
        return states;
    }
}
