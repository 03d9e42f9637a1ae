/*
 * Opens the panel only once the ring's fill tween has completed, while stepping off hides the
 * panel and empties the ring; stayIn carries the avatar's presence from one handler to the other.
 */
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

/// <summary>An upgrade station: standing on it fills its ring and then opens its upgrade panel.</summary>
public sealed class UpgradeTirgger : Behaviour
{
    private const float FillSeconds = 0.9f;

    public GameObject? upgradeUi;
    public Image? fill;
    public bool stayIn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != Tags.IdlePlayer || fill == null) return;
        stayIn = true;
        fill.FillTo(1f, FillSeconds).OnComplete(() =>
        {
            // If the callback comes after the avatar has left, stayIn is false and the panel stays
            // closed.
            if (stayIn) upgradeUi?.SetActive(true);
        });
    }

    protected override void OnTriggerExit(Collider other)
    {
        stayIn = false;
        upgradeUi?.SetActive(false);
        fill?.FillTo(0f, FillSeconds);
    }
}
