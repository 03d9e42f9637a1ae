using Engine.Animation;

/// <summary>The sleeve machine opens for the first cup through, to the side it stands on.</summary>
public sealed class SleeveTrigger : OneShotGateTrigger
{
    public const string OpenTrigger = "Open";
    public const string IsLeftBool = "IsLeft";

    public Animator animator = null!;
    public bool isLeft;

    protected override void Play()
    {
        animator.SetTrigger(OpenTrigger);
        animator.SetBool(IsLeftBool, isLeft);
    }
}
