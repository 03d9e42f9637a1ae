using Assets.Scripts.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.UI;

/// <summary>
/// The name-card station: standing on it swaps the shop's HUD for the name-card panel; stepping off
/// it, or the panel's close button, brings the HUD back, so an advert that fails or is declined
/// leaves the player in the shop as they were.
/// </summary>
public sealed class NameCardTirgger : Behaviour
{
    public GameObject? fill;
    public GameObject? idlenamecard;
    public GameObject? uipanel, done, progress;
    public bool stayIn;

    // The "shop open" badge shows only once the tutorial is over; the panel hides it only if it was up.
    [RuntimeOnly] private bool _doneWasShown;

    private Image? Ring => fill?.GetComponent<Image>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != Tags.IdlePlayer) return;
        stayIn = true;
        StartCoroutine(FillRing.Fill(Ring, () =>
        {
            if (!stayIn) return;
            Debug.Log("Start enter money");
            _doneWasShown = done is { activeSelf: true };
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
        Close();
    }

    /// <summary>Hides the name-card panel and shows the shop's HUD again; nothing happens while the panel is not up.</summary>
    public void Close()
    {
        if (idlenamecard is not { activeSelf: true }) return;
        idlenamecard.SetActive(false);
        uipanel?.SetActive(true);
        progress?.SetActive(true);
        if (_doneWasShown) done?.SetActive(true);
    }
}
