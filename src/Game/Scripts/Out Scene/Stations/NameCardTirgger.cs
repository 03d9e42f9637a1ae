/*
 * Entering the trigger as the player starts filling a ring, and the completed fill hides the HUD
 * objects and shows the name-card panel if the player has not left.
 */
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.UI;

/// <summary>The name-card station: standing on it swaps the shop's HUD for the name-card panel.</summary>
public sealed class NameCardTirgger : Behaviour
{
    public GameObject? fill;
    public GameObject? idlenamecard;
    public GameObject? uipanel, done, progress;
    public bool stayIn;

    private Image? Ring => fill?.GetComponent<Image>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != Tags.IdlePlayer) return;
        stayIn = true;
        StartCoroutine(FillRing.Fill(Ring, () =>
        {
            // Leaving during the fill clears this flag, so a callback that still arrives must not
            // open the panel.
            if (!stayIn) return;
            Debug.Log("Start enter money");
            idlenamecard?.SetActive(true);
            uipanel?.SetActive(false);
            done?.SetActive(false);
            progress?.SetActive(false);
        }));
    }

    protected override void OnTriggerExit(Collider other)
    {
        stayIn = false;
        StartCoroutine(FillRing.Unfill(Ring));
    }
}
