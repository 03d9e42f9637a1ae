using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// Runs the hand forward on the fixed step once the level starts and steers it within the lane
/// by the pointer's sideways drag; animates the carried stack: a sway that trails the bottom cup
/// and a pulse that runs down the stack after a pickup.
/// </summary>
public sealed class PlayerController : Behaviour
{
    private const float SwaySeconds = 0.1f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;

    private const float PulseStartSeconds = 0.05f;

    private static readonly WorldSlot<PlayerController?> _instance = new();

    public static PlayerController? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public Player player = null!;

    /// <summary>The hand's animation controller; the finish line plays it.</summary>
    public Animator? handAnimator;

    public Transform leftPoint = null!;
    public Transform rightPoint = null!;

    /// <summary>The lane's bounds in world x, read from the markers before the first frame.</summary>
    public float leftx;
    public float rightx;

    /// <summary>Steering gain: lane units per reference pixel of drag, per second of fixed step.</summary>
    public float controlSpeed;

    /// <summary>Forward speed in units per second.</summary>
    public float movementSpeed;

    /// <summary>Where the drag wants the hand, sideways.</summary>
    public float touchPosX;

    public bool isFinished;
    public PlayerState playerState = PlayerState.Stop;

    /// <summary>A cup has just joined the stack: the next frame starts the pickup pulse.</summary>
    public bool isPickedUp;
    public bool isScaleMotion;

    // The pulse's next step, counted down the stack from the cup below the top; none before its first.
    [RuntimeOnly] private int _pulseCup;
    [RuntimeOnly] private bool _pulseBegun;
    [RuntimeOnly] private FrameDeadline _pulseStep;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        leftx = leftPoint.position.X;
        rightx = rightPoint.position.X;
    }

    public void StartGame()
    {
        player.playeGameObject.transform.LocalMoveZTo(0f, 1.3f);
        playerState = PlayerState.Move;
    }

    protected override void FixedUpdate()
    {
        if (playerState != PlayerState.Move) return;
        var dt = Time.deltaTime;
        transform.localPosition += new Vector3(0f, 0f, movementSpeed * dt);
        if (isFinished) return;

        var pointer = GameInput.pointer;
        var dx = pointer.pressed ? pointer.referenceDelta.X : 0f;
        touchPosX = MathF.Min(MathF.Max(touchPosX + dx * controlSpeed * dt, leftx), rightx);

        var model = player.playeGameObject.transform;
        var local = model.localPosition;
        local.X += (touchPosX - local.X) * 0.5f;
        model.localPosition = local;
    }

    protected override void Update()
    {
        Sway();
        if (isPickedUp && !isScaleMotion) StartPulse();
        else if (isScaleMotion && _pulseStep.Passed(Time.time)) StepPulse();
    }

    /// <summary>
    /// Each cup is pulled towards the cup below it by a critically damped spring, so the stack
    /// trails its bottom cup with a lag that grows towards the top, and no tween is started per frame.
    /// </summary>
    private void Sway()
    {
        var stack = player.stackList;
        var dt = Time.deltaTime;
        for (var i = stack.Count - 1; i >= 1; i--)
        {
            var cup = stack[i];
            cup.swayX = CriticalDamping.Step(cup.swayX, stack[i - 1].transform.position.X, ref cup.swayVelocity, SwaySeconds, dt);
            var position = cup.transform.position;
            position.X = cup.swayX;
            cup.transform.position = position;
        }
    }

    // After a short wait the pulse runs down the stack, one cup every step; the top cup (the one that
    // just joined) does not pulse, but its step still passes. Stepped from Update, so a pickup starts
    // no routine.
    private void StartPulse()
    {
        isScaleMotion = true;
        _pulseBegun = false;
        _pulseStep = FrameDeadline.After(PulseStartSeconds);
    }

    private void StepPulse()
    {
        var stack = player.stackList;
        if (!_pulseBegun)
        {
            _pulseBegun = true;
            _pulseCup = stack.Count - 1;
        }
        else _pulseCup--;
        if (_pulseCup < 0)
        {
            isPickedUp = false;
            isScaleMotion = false;
            return;
        }
        if (_pulseCup < stack.Count - 1 && stack[_pulseCup].IsAlive())
            stack[_pulseCup].transform.ScaleTo(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
        _pulseStep = FrameDeadline.After(PulseSeconds);
    }
}
