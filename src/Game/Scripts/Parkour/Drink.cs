using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// A cup: loose on the track, carried in the stack, dressed by gates and knocked off by hazards.
/// Everything it does starts from its own trigger contacts, chosen by the other collider's tag.
/// </summary>
public sealed partial class Drink : Behaviour
{
    public GameManager gameManager = null!;
    public PlayerController playerController = null!;
    public DrinkType drinkType = DrinkType.outsideStack;

    /// <summary>One model per drink level; only the current level's is shown.</summary>
    public List<GameObject> type = [];

    /// <summary>The liquid looks: 0 coffee, 1 milk, 2 mix; at most one is shown.</summary>
    public List<GameObject> liquid = [];

    public GameObject foam = null!;
    public int drinkLevel;

    /// <summary>The cup is leaving the stack or was scattered: gates and hazards pass it by.</summary>
    public bool isCatch;

    public int cupPoint;
    public LiquidState liquidState = LiquidState.none;
    public bool isCoffeeCollisionHandled;
    public bool isMilkCollisionHandled;
    public SoundManager? soundManager;
    public VibrationManager? vibrationManager;

    /// <summary>
    /// The stack's sway owns a carried cup's world x: where it last put the cup and how fast it was
    /// moving, so the cup lags behind the sideways moves of the stack it is parented to.
    /// </summary>
    [RuntimeOnly] internal float swayX;
    [RuntimeOnly] internal float swayVelocity;

    protected override void Start()
    {
        gameManager = GameManager.Instance!;
        playerController = PlayerController.Instance!;
        soundManager = SoundManager.Instance;
        vibrationManager = VibrationManager.Instance;
        cupPoint = 1;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A cup shown outside the runner (the skin shop) has no run to take part in.
        if (playerController == null || playerController.isFinished) return;
        var stack = playerController.player.stackList;
        switch (other.tag)
        {
            case Tags.HandPlayer:
                if (stack.Count > 0 || drinkType != DrinkType.outsideStack) return;
                JoinAsFirst(stack);
                CollectedFeedback();
                return;
            case Tags.Drink:
                if (drinkType != DrinkType.inStack || stack.Count == 0) return;
                if (other.GetComponent<Drink>() is not { drinkType: DrinkType.outsideStack } loose) return;
                JoinOnTop(loose, stack);
                CollectedFeedback();
                return;
        }

        if (drinkType != DrinkType.inStack || isCatch) return;
        switch (other.tag)
        {
            case Tags.Coffee when drinkLevel == 0: PourCoffee(); Feedback(SoundKeys.Liquid); break;
            case Tags.Milk when drinkLevel == 0: PourMilk(); Feedback(SoundKeys.Liquid); break;
            case Tags.Lid when HasPartToShow(LidChild): ShowPart(LidChild); Feedback(SoundKeys.Lid); break;
            case Tags.Sleeve when HasPartToShow(SleeveChild): ShowPart(SleeveChild); Feedback(SoundKeys.Sleeve); break;
            case Tags.Foam when !foam.activeSelf: AddFoam(); Feedback(null); break;
            case Tags.Door when drinkLevel < gameManager.maxDrinkLevel: PassDoor(); Feedback(SoundKeys.Door); break;
            case Tags.Trap: HitTrap(); Feedback(SoundKeys.Trap); break;
            case Tags.Obstacle: HitObstacle(other); Feedback(SoundKeys.Trap); break;
            case Tags.Fall: FallOffTrack(); Feedback(null); break;
            case Tags.CatchHand: CaughtBy(other); Feedback(SoundKeys.CatchHand); break;
            case Tags.Pot: PourIntoPot(other); Feedback(SoundKeys.Sell); break;
            case Tags.Sell: SellAt(other); Feedback(SoundKeys.Sell); break;
        }
    }

    private void CollectedFeedback()
    {
        if (playerController.playerState == PlayerState.Move) Feedback(SoundKeys.Collected);
    }

    private void Feedback(string? sound)
    {
        if (sound != null) soundManager?.PlayAudio(sound);
        vibrationManager?.Vibrate();
    }
}
