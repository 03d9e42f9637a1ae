using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using SDPackage;

/// <summary>
/// The banner-hide button of special preinstalled builds: it shows while the test banner shows,
/// and a press hides the banner for the settings' bannerShowCd seconds of game time.
/// </summary>
public sealed class UIAds : Behaviour
{
    private sealed class Events
    {
        public Action? activeBtn;
        public Action? nonActiveBtn;
    }

    private static readonly WorldSlot<Events> Current = new(() => new());

    public GameObject? countDown;
    public Button bannerHideBtn = null!;

    /// <summary>Raised when the test SDK shows its banner.</summary>
    public static event Action ActiveBtn
    {
        add => Current.Value.activeBtn += value;
        remove => Current.Value.activeBtn -= value;
    }

    /// <summary>Raised when the test SDK hides its banner.</summary>
    public static event Action NonActiveBtn
    {
        add => Current.Value.nonActiveBtn += value;
        remove => Current.Value.nonActiveBtn -= value;
    }

    internal static void RaiseActiveBtn() => Current.Value.activeBtn?.Invoke();

    internal static void RaiseNonActiveBtn() => Current.Value.nonActiveBtn?.Invoke();

    protected override void Start()
    {
        bannerHideBtn.gameObject.SetActive(false);
        bannerHideBtn.onClick.AddListener(OnClickBannerHide);
        ActiveBtn += OpenBtn;
        NonActiveBtn += CloseBtn;
    }

    protected override void OnDestroy()
    {
        ActiveBtn -= OpenBtn;
        NonActiveBtn -= CloseBtn;
    }

    public void OpenBtn()
    {
        if (AdsLogic.Settings.preinstalledSp) bannerHideBtn.gameObject.SetActive(true);
    }

    public void CloseBtn() => bannerHideBtn.gameObject.SetActive(false);

    public void OnClickBannerHide()
    {
        AdsManager.Instance?.PreinstallShowBanner(false);
        bannerHideBtn.gameObject.SetActive(false);
        StartCoroutine(ShowBannerAgain());
    }

    private IEnumerator ShowBannerAgain()
    {
        yield return new WaitForSeconds(AdsLogic.Settings.bannerShowCd);
        AdsManager.Instance?.PreinstallShowBanner(true);
        bannerHideBtn.gameObject.SetActive(true);
    }
}
