using Engine.Diagnostics;

/// <summary>
/// Copies a loaded save record into the data assets, field by field of <see cref="SaveFields"/>.
/// Upgrade levels below their first level keep the editor value; a skin index or state that no
/// longer fits its list is left out with a log line, so that a file from another build cannot
/// break a later scene.
/// </summary>
public static class SaveRestore
{
    public static void Apply(SaveData saved, GeneralGameData general, ItemUnlockInfo unlockInfo, ShopData shop, BuckData buck)
    {
        var assets = new SaveAssets(general, unlockInfo, shop, buck);
        foreach (var field in SaveFields.All) field.Restore(saved, assets);
    }

    // Names and prices stay the editor's; only what the player paid in and unlocked comes back.
    internal static void Stations(Item[]? saved, Item[] items)
    {
        if (saved == null) return;
        var count = Math.Min(saved.Length, items.Length);
        for (var i = 0; i < count; i++)
        {
            if (saved[i] == null) continue;
            items[i].moneyInput = saved[i].moneyInput;
            items[i].Unlock = saved[i].Unlock;
        }
    }

    /// <summary>
    /// A station entry the file held wrongly takes the station as the game has it, so a later write
    /// of the loaded record neither fails on it nor puts a station back at nothing paid in.
    /// </summary>
    internal static void KeepRefusedStations(Item[]? saved, Item[] items)
    {
        if (saved == null) return;
        for (var i = 0; i < saved.Length; i++)
            saved[i] ??= i < items.Length ? items[i].Copy() : new Item();
    }

    internal static void States(string key, int[]? saved, List<ShopItem> items)
    {
        if (saved == null) return;
        var count = Math.Min(saved.Length, items.Count);
        for (var i = 0; i < count; i++)
        {
            if (Enum.IsDefined((ShopItemState)saved[i])) items[i].shopItemState = (ShopItemState)saved[i];
            else Debug.LogWarning($"save file: {key}[{i}] holds {saved[i]}, which is no skin state; the skin keeps {items[i].shopItemState}");
        }
    }

    internal static int SkinIndex(string key, int saved, int current, int count)
    {
        if (saved >= 0 && saved < count) return saved;
        Debug.LogWarning($"save file: {key} {saved} is outside the {count} skins; keeping {current}");
        return current;
    }
}
