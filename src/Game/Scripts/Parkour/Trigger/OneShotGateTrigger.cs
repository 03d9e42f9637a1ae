using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// A gate's look that plays once, for the first cup through it; the cups after it pass a gate that
/// has already done its show.
/// </summary>
public abstract class OneShotGateTrigger : Behaviour
{
    public bool isTrigeer = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isTrigeer || !other.CompareTag(Tags.Drink)) return;
        Play();
        isTrigeer = false;
    }

    protected abstract void Play();
}
