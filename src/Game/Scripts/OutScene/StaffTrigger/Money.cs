using System.Numerics;
using Engine.Core;

/// <summary>
/// The flying-money effect: one bill flies from <see cref="pos"/> into <see cref="end"/>, shrinking on
/// the way. Bills are shown from a pool and put away when they land, so a busy shop builds each once.
/// </summary>
public sealed class Money : Behaviour
{
    private const float FlightSeconds = 0.6f;
    private const float ShrinkSeconds = 0.7f;

    public GameObject? moneyPrefab;
    public Transform? pos;
    /// <summary>Where the bill lands; it flies as this transform's child.</summary>
    public Transform? end;
    /// <summary>The bill's scale as it leaves.</summary>
    public Vector3 scale;

    // The template is set once, when the shop is built, so the pool is made for it on first use.
    [RuntimeOnly] private EffectPool? _bills;

    protected override void Start() => scale = new Vector3(2f);

    protected override void Update() => _bills?.PutAwayDue();

    public void moneymove()
    {
        if (moneyPrefab == null || pos == null || end == null) return;
        (_bills ??= new EffectPool(moneyPrefab)).Fly(pos.position, end, scale, FlightSeconds, ShrinkSeconds);
    }
}
