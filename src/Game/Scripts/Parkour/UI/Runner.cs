using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The win panel's multiplier bar: an arrow swings back and forth over the x2, x3, x5, x3, x2 zones
/// and the text shows the level's earnings times the zone under it. The x5 zone swells while the
/// arrow is in it.
/// </summary>
public sealed class Runner : Behaviour
{
    private const float SwingTo = 150f;
    private const float SwingSeconds = 1f;
    private const float ZoneSwell = 1.1f;
    private const float ZoneSwellSeconds = 0.2f;

    public Transform arrow = null!;
    public Transform areaX5 = null!;
    public bool inAreaX5;
    public Text TotalCoin = null!;
    public int earn_coin;
    public int coin_multi = 1;
    public int total_coin;

    [RuntimeOnly] private Action? _onSwing;
    [RuntimeOnly] private int _shownTotal = int.MinValue;

    /// <summary>The multiplier of the zone at an arrow position (the bar's local x).</summary>
    public static int MultiplierAt(float x) => x <= -90f || x >= 90f ? 2 : InX5Zone(x) ? 5 : 3;

    public static bool InX5Zone(float x) => x > -30f && x < 30f;

    protected override void OnEnable()
    {
        earn_coin = GameManager.Instance?.levelScore ?? 0;
        _onSwing ??= OnSwing;
        arrow.LocalMoveXTo(SwingTo, SwingSeconds, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).OnUpdate(_onSwing);
        OnSwing();
    }

    // An endless tween outlives nothing: it stops with the bar.
    protected override void OnDisable()
    {
        Tweens.Kill(arrow);
        Tweens.Kill(areaX5);
    }

    /// <summary>Holds the arrow where it is, so the multiplier shown stays the one picked.</summary>
    public void Stop() => Tweens.Pause(arrow);

    private void OnSwing()
    {
        var x = arrow.localPosition.X;
        coin_multi = MultiplierAt(x);
        var inside = InX5Zone(x);
        if (inside != inAreaX5)
        {
            inAreaX5 = inside;
            Tweens.Kill(areaX5);
            areaX5.ScaleTo(inside ? ZoneSwell : 1f, ZoneSwellSeconds);
        }
        total_coin = earn_coin * coin_multi;
        if (total_coin == _shownTotal) return;
        _shownTotal = total_coin;
        TotalCoin.text = "+" + total_coin.ToString(CultureInfo.InvariantCulture);
    }
}
