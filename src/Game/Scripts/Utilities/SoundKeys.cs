/// <summary>The keys by which the game asks <see cref="SoundManager.PlayAudio"/> for its sounds.</summary>
public static class SoundKeys
{
    public const string Collected = "Collected";
    public const string Liquid = "Liquid";
    public const string Door = "Door";
    public const string Lid = "Lid";
    public const string Sleeve = "Sleeve";
    public const string Trap = "Trap";
    public const string CatchHand = "CatchHand";
    public const string Sell = "Sell";

    public static readonly string[] All = [Collected, Liquid, Door, Lid, Sleeve, Trap, CatchHand, Sell];
}
