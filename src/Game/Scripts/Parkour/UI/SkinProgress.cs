/// <summary>How far the player is from the next cup skin, for the win panel's picture and percentage.</summary>
public static class SkinProgress
{
    /// <summary>
    /// The first skin from index 1 on that unlocks at <paramref name="levelNum"/> or later, and the
    /// fraction of the way there from the skin before it. When every skin is behind the player the
    /// first skin is shown, empty. Two skins unlocking at the same level count leave no way to go:
    /// the bar is full, where the plain division would give no number at all.
    /// </summary>
    public static (int index, float progress) Of(IReadOnlyList<ShopItem> cups, int levelNum)
    {
        for (var i = 1; i < cups.Count; i++)
        {
            var next = cups[i].lockLevel;
            if (next < levelNum) continue;
            var previous = cups[i - 1].lockLevel;
            var span = next - previous;
            if (span <= 0) return (i, 1f);
            return (i, Math.Clamp((levelNum - previous) / (float)span, 0f, 1f));
        }
        return (0, 0f);
    }
}
