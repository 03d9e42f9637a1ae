using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// A bonus hand on the stage: it takes the first cup that reaches it and pays its bonus, or slides
/// out of the way, paying nothing, when the runner's hand gets there first.
/// </summary>
public sealed class BonusTrigger : Behaviour
{
    private const float SlideX = 10f;
    private const float SlideSeconds = 2f;
    private const float MoneyIconGap = 0.02f;
    private const int MoneyIcons = 3;

    private static readonly Vector3 HeldRotation = new(0f, 180f, -90f);

    /// <summary>Money paid for the cup it takes.</summary>
    public int bonusValue;

    /// <summary>The grip that holds the taken cup.</summary>
    public GameObject bonusHand = null!;

    /// <summary>The side it slides to when passed: left to -x, else to +x.</summary>
    public bool isLeft;

    public bool isCatch;
    public Animator? animator;
    public GameObject? coffee;

    protected override void Start() => animator = transform.GetChild(0).GetComponent<Animator>();

    // The payout's icons still to fly after the first, one every gap.
    [RuntimeOnly] private int _iconsLeft;
    [RuntimeOnly] private FrameDeadline _nextIcon;

    protected override void Update()
    {
        if (coffee.IsAlive()) coffee!.transform.localPosition = Vector3.Zero;
        if (_iconsLeft > 0 && _nextIcon.Passed(Time.time)) FlyMoneyIcon();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCatch) return;
        if (other.CompareTag("Drink")) TakeCup(other.gameObject);
        else if (other.CompareTag("HandPlayer")) SlideAside();
    }

    private void TakeCup(GameObject cup)
    {
        isCatch = true;
        GameManager.Instance?.AddMoney(bonusValue);
        if (cup.GetComponent<Drink>() is not { } drink) return;
        PlayerController.Instance?.player.stackList.Remove(drink);
        coffee = drink.MoveInto(bonusHand.transform, HeldRotation);
        animator?.SetTrigger("Drink");
        _iconsLeft = MoneyIcons;
        FlyMoneyIcon();
    }

    private void SlideAside()
    {
        isCatch = true;
        bonusHand.transform.MoveXTo(isLeft ? -SlideX : SlideX, SlideSeconds);
    }

    private void FlyMoneyIcon()
    {
        GameManager.Instance?.pointAnimation?.moneymove();
        if (--_iconsLeft > 0) _nextIcon = FrameDeadline.After(MoneyIconGap);
    }
}
