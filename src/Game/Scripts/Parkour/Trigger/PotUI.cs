using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The pot cup's price label. It also mends the pot cup's start-up: the pot cup is shown by the
/// first cup poured into it, after that cup's value was added, and like every cup it sets its value
/// to 1 before its first frame. This component is added after the cup's <see cref="Drink"/>, so its
/// start-up runs right after the cup's and puts back what the machine has counted as poured.
/// </summary>
public sealed class PotUI : Behaviour
{
    public TextMesh potTag = null!;
    public Drink drinkScript = null!;

    [RuntimeOnly] private int _shownPoint = int.MinValue;

    protected override void Start()
    {
        drinkScript = GetComponent<Drink>()!;
        if (GetComponentInParent<ShortCutMachineTrigger>() is { } machine) drinkScript.cupPoint = machine.pouredPoint;
    }

    protected override void Update()
    {
        // A new text only when the value changed: the label is drawn every frame.
        if (drinkScript.cupPoint == _shownPoint) return;
        _shownPoint = drinkScript.cupPoint;
        potTag.text = _shownPoint + "$";
    }
}
