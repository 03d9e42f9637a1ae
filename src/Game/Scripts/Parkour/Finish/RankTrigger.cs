using Engine.Animation;
using Engine.Core;
using Engine.Physics;

/// <summary>A step of the rank tower: it comes alive as the climbing hand passes it.</summary>
public sealed class RankTrigger : Behaviour
{
    public Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (animator != null && other.CompareTag("HandPlayer")) animator.enabled = true;
    }
}
