using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>The flying-money effect: one bill flies from <see cref="pos"/> into <see cref="end"/>, shrinking on the way.</summary>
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

    protected override void Start() => scale = new Vector3(2f);

    public async Task moneymove()
    {
        if (moneyPrefab == null || pos == null || end == null) return;
        var bill = Instantiate(moneyPrefab, pos.position, Quaternion.Identity);
        bill.transform.SetParent(end, true);
        bill.transform.localScale = scale;
        await Tweens.Sequence()
            .Append(bill.transform.MoveTo(end.position, FlightSeconds))
            .Join(bill.transform.ScaleTo(1f, ShrinkSeconds));
        Destroy(bill);
    }
}
