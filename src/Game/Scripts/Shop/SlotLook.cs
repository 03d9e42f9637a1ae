using System.Globalization;

/// <summary>How a slot is drawn in each state: which of the four backgrounds, whether the skin shows as an outline, and its label.</summary>
internal readonly record struct SlotLook(int Background, bool Outlined, string? FixedLabel)
{
    public const int LockBackground = 0;
    public const int VideoBackground = 1;
    public const int UseBackground = 2;
    public const int SelectedBackground = 3;

    // A state number the game does not know (from an edited save file) is drawn as locked, which a click also leaves alone.
    public static SlotLook For(ShopItem item) => item.shopItemState switch
    {
        ShopItemState.Selected => new(SelectedBackground, false, "Selected"),
        ShopItemState.Video => new(VideoBackground, false, "VIDEO"),
        ShopItemState.Use => new(UseBackground, false, "USE"),
        _ => new(LockBackground, true, null),
    };

    public string Label(ShopItem item) => FixedLabel ?? "LEVEL" + item.lockLevel.ToString(CultureInfo.InvariantCulture);
}
