using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

/// <summary>
/// The avatar, steered by the keyboard axes or the on-screen joystick. The joystick steers mirrored
/// against the keyboard because the shop's camera looks back along the floor's z axis.
/// </summary>
public sealed class PlayerMovement : Behaviour, ICoffeeCarrier
{
    /// <summary>The floor the avatar's origin walks on.</summary>
    public const float WalkHeight = 5.8f;

    private static readonly WorldSlot<float> Speed = new(() => 8f);

    /// <summary>Class-wide in its world: the last scene start's value stays until the next one sets it.</summary>
    public static float speed
    {
        get => Speed.Value;
        set => Speed.Value = value;
    }

    public Animator? anim;
    public Rigidbody? rb;
    public Vector3 move;

    /// <summary>The on-screen joystick; without one the shared joystick input steers.</summary>
    public Joystick? variableJoystick;
    public bool takecoffee { get; set; }
    public PlayerCondition playerCondition;

    public static void setSpeed(float newSpeed) => speed = newSpeed;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        anim = GetComponentInChildren<Animator>();
    }

    protected override void Update() => PlayerConditionAnimation.Apply(anim, playerCondition);

    protected override void FixedUpdate()
    {
        var h = GameInput.GetAxisRaw("Horizontal");
        var v = GameInput.GetAxisRaw("Vertical");
        var stick = variableJoystick != null ? variableJoystick.Direction : GameInput.joystick;
        if (h == 0f) h = -stick.X;
        if (v == 0f) v = -stick.Y;
        move = new Vector3(h, 0f, v);

        var moving = h != 0f || v != 0f;
        playerCondition = moving
            ? takecoffee ? PlayerCondition.walkhold : PlayerCondition.walk
            : takecoffee ? PlayerCondition.idlehold : PlayerCondition.idel;
        anim?.SetFloat("animspeed", speed * 0.125f);

        if (moving) transform.LookAt(transform.position + move);
        if (rb != null)
        {
            rb.AddForce(move * speed * Engine.Timing.Time.fixedDeltaTime, ForceMode.Impulse);
            rb.velocity = Vector3.Zero;
        }
        var position = transform.position;
        if (position.Y != WalkHeight) transform.position = position with { Y = WalkHeight };
    }
}
