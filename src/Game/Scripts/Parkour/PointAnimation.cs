using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// The runner's floating "$" pop-ups over the cups, and the money and coffee icons that fly to
/// their counters at the end of a level. Pop-ups and icons are shown from pools and put away after
/// their time, so a level full of pickups builds each look only once.
/// </summary>
public sealed class PointAnimation : Behaviour
{
    private static readonly Vector3 PopUpStart = new(0.5f, 1.5f, 0.5f);
    private static readonly Vector3 PopUpEnd = new(1.25f, 2.5f, 0.5f);
    private const float PopUpRise = 0.3f;
    private const float PopUpLife = 1f;
    private const float BurstGap = 0.5f;
    private const float FlightMove = 0.6f;
    private const float FlightScale = 0.7f;

    /// <summary>Template of a pop-up: a world-space text.</summary>
    public GameObject? point;

    /// <summary>Points of the current burst: pop-ups less than half a second apart show the running sum.</summary>
    public int sum;

    public GameObject? moneyPrefab;
    public GameObject? coffeePrefab;
    public Transform? start;
    public Transform? end;
    public Transform? coffeeEnd;

    /// <summary>The icons' scale as they leave; they shrink to 1 on the way.</summary>
    public Vector3 scale;

    // Kept by the world, so a level shows the sums earlier levels formatted without formatting them again.
    private static readonly WorldSlot<NumberTexts> Labels = new(() => new NumberTexts("$"));

    // About as many as show at once: a quick run of gates, the bonus hands paying out together, the level's end.
    private const int PopUpsAtOnce = 10;
    private const int MoneyIconsAtOnce = 12;
    private const int CoffeeIconsAtOnce = 8;

    // The templates are set once, when the run is built, so each pool is made for its template by
    // Start or, for a template set later, on first use.
    [RuntimeOnly] private EffectPool? _popUps;
    [RuntimeOnly] private EffectPool? _moneyIcons;
    [RuntimeOnly] private EffectPool? _coffeeIcons;
    [RuntimeOnly] private FrameDeadline _burstEnd;
    [RuntimeOnly] private NumberTexts? _labels;

    protected override void Awake() => scale = new Vector3(2f);

    // The copies and the pop-up texts are made while the level loads, so the first pickups of a level build nothing in play.
    protected override void Start()
    {
        _labels = Labels.Value;
        if (point != null) _popUps = new EffectPool(point).Prepare(PopUpsAtOnce);
        if (moneyPrefab != null) _moneyIcons = new EffectPool(moneyPrefab).Prepare(MoneyIconsAtOnce);
        if (coffeePrefab != null) _coffeeIcons = new EffectPool(coffeePrefab).Prepare(CoffeeIconsAtOnce);
        // The icons land as children of their counters and stay there, put away, until shown again.
        end?.ReserveChildren(MoneyIconsAtOnce);
        coffeeEnd?.ReserveChildren(CoffeeIconsAtOnce);
    }

    protected override void Update()
    {
        if (sum != 0 && _burstEnd.Passed(Time.time)) sum = 0;
        _popUps?.PutAwayDue();
        _moneyIcons?.PutAwayDue();
        _coffeeIcons?.PutAwayDue();
    }

    public void showPointAni(int addPoint, GameObject cup)
    {
        if (point == null) return;
        var at = cup.transform.position;
        var popUp = (_popUps ??= new EffectPool(point)).Show(at + PopUpStart, point.transform.rotation, PopUpLife);
        _ = popUp.transform.MoveTo(at + PopUpEnd, PopUpRise);

        sum += addPoint;
        var label = popUp.GetComponentInChildren<WorldText>();
        if (label != null) label.text = (_labels ??= Labels.Value).For(sum);
        _burstEnd = FrameDeadline.After(BurstGap);
    }

    public void moneymove() => Fly(moneyPrefab, ref _moneyIcons, end);

    public void CoffeeMove() => Fly(coffeePrefab, ref _coffeeIcons, coffeeEnd);

    private void Fly(GameObject? icon, ref EffectPool? pool, Transform? target)
    {
        if (icon == null || start == null || target == null) return;
        (pool ??= new EffectPool(icon)).Fly(start.position, target, scale, FlightMove, FlightScale);
    }
}
