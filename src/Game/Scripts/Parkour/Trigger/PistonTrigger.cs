using Engine.Animation;

/// <summary>The piston over a gate stamps for the first cup through.</summary>
public sealed class PistonTrigger : OneShotGateTrigger
{
    public const string DisableTrigger = "Disable";

    public Animator animator = null!;

    protected override void Play() => animator.SetTrigger(DisableTrigger);
}
