using System.Collections;
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

/// <summary>
/// The coffee machine: every box that passes through its trigger volume becomes a cup that slides
/// out of the outlet onto the output stack.
/// </summary>
public sealed class Changer : Behaviour
{
    private const float CoffeeLayerHeight = 2.4f;
    private const int CoffeeTopLayer = 4;

    /// <summary>The four base slots of the output stack.</summary>
    public Transform[] CoffeePos = [];
    /// <summary>Where a new coffee appears inside the machine.</summary>
    public Transform? inipos;
    /// <summary>The machine's outlet.</summary>
    public Transform? endpos;
    public Transform? parrentRefrence;
    public GameObject? coffeePrefab;
    /// <summary>The output stack, bottom first; the staff take from its end.</summary>
    public List<GameObject> coffeelist = [];
    /// <summary>How fast a coffee leaves the machine, and how fast it then reaches the stack.</summary>
    public float speed, speed2;

    [RuntimeOnly] private readonly WaitForFixedUpdate _step = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == Tags.Box) StartCoroutine(MakeOne());
    }

    private IEnumerator MakeOne()
    {
        if (coffeePrefab == null || inipos == null || endpos == null || CoffeePos.Length == 0) yield break;
        var coffee = Instantiate(coffeePrefab, inipos.position, transform.rotation);
        for (var t = 0f; t < 1f; t += Time.fixedDeltaTime * speed)
        {
            coffee.transform.position = Vector3.Lerp(inipos.position, endpos.position, Math.Clamp(t, 0f, 1f));
            yield return _step;
        }
        // Each coffee takes its slot from the stack as it is when it leaves the outlet, so two in flight can share one.
        var slot = StackLayout.Position(CoffeePos, coffeelist.Count, CoffeeLayerHeight, CoffeeTopLayer);
        for (var d = 0f; d < 1f; d += Time.fixedDeltaTime * speed2)
        {
            coffee.transform.position = Vector3.Lerp(endpos.position, slot, d);
            yield return _step;
        }
        coffee.transform.SetParent(parrentRefrence, true);
        coffeelist.Add(coffee);
    }
}
