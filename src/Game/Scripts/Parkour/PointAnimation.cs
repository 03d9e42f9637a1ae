using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// The runner's floating "$" pop-ups over the cups, and the money and coffee icons that fly to
/// their counters at the end of a level.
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

    private Coroutine? _resetSum;

    public GameObject? moneyPrefab;
    public GameObject? coffeePrefab;
    public Transform? start;
    public Transform? end;
    public Transform? coffeeEnd;

    /// <summary>The icons' scale as they leave; they shrink to 1 on the way.</summary>
    public Vector3 scale;

    protected override void Awake() => scale = new Vector3(2f);

    public async Task showPointAni(int addPoint, GameObject cup)
    {
        if (point == null) return;
        var at = cup.transform.position;
        var popUp = Instantiate(point, at + PopUpStart, point.transform.rotation);
        _ = popUp.transform.MoveTo(at + PopUpEnd, PopUpRise);

        sum += addPoint;
        var label = popUp.GetComponentInChildren<WorldText>();
        if (label != null) label.text = "$" + sum;

        StopCoroutine(_resetSum);
        _resetSum = StartCoroutine(ResetSumLater());

        await FrameTask.Delay(PopUpLife);
        Destroy(popUp);
    }

    public Task moneymove() => Fly(moneyPrefab, end);

    public Task CoffeeMove() => Fly(coffeePrefab, coffeeEnd);

    private IEnumerator ResetSumLater()
    {
        yield return new WaitForSeconds(BurstGap);
        sum = 0;
    }

    private async Task Fly(GameObject? icon, Transform? target)
    {
        if (icon == null || start == null || target == null) return;
        var copy = Instantiate(icon, start.position, Quaternion.Identity);
        copy.transform.SetParent(target, true);
        copy.transform.localScale = scale;
        await Tweens.Sequence()
            .Append(copy.transform.MoveTo(target.position, FlightMove))
            .Join(copy.transform.ScaleTo(1f, FlightScale));
        Destroy(copy);
    }
}
