using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Platform.Java;
using SDPackage;

/// <summary>
/// The boot scene's loading bar. In preinstalled builds a two-second splash comes first, and on
/// the first start a privacy-consent dialog that stops game time, and so the bar, until it is
/// answered. The bar fills over the app-open protection time of the ad settings, and the runner
/// scene is let in once it is full.
/// </summary>
public sealed class LoadingProgress : Behaviour
{
    /// <summary>0: never asked; 1: accepted; 2: declined.</summary>
    public const string ConsentKey = "Consent";
    public const int Accepted = 1;
    public const int Declined = 2;
    public const float SplashSeconds = 2f;

    // Another ad network's SDK in preinstalled builds is told to keep away from its mainland-China domains.
    private const string DomainNameUtils = "com.mbridge.msdk.foundation.same.DomainNameUtils";

    private static readonly AdsInfoSetting Defaults = new();
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public Text num = null!;
    public Image fill = null!;
    public GameObject splashScreen = null!;

    /// <summary>Seconds of game time of the running step, the splash's or the bar's.</summary>
    public float timer;

    public float loadNeedTime;

    /// <summary>The bar is full.</summary>
    public bool isNext;

    public GameObject privacy = null!;

    /// <summary>Activated once consent has been given or refused.</summary>
    public List<GameObject> gameStart = [];

    public Button noThanks = null!;
    public Button accept = null!;

    [RuntimeOnly] private int _shownPercent = -1;

    private static AdsInfoSetting Setting => AdsInfoBase.Setting ?? Defaults;

    protected override void Start()
    {
        num.text = "0%";
        fill.fillAmount = 0;
        if (!Setting.preinstalled)
        {
            StartBarAndLoad();
            return;
        }
        splashScreen.SetActive(true);
        StartCoroutine(Splash());
        ExcludeChinaDomains();
    }

    public void Accept() => Answer(Accepted);

    public void Nothanks() => Answer(Declined);

    // Preinstalled builds only: the splash, then the bar and the consent question.
    private IEnumerator Splash()
    {
        timer = 0;
        while (timer <= SplashSeconds)
        {
            yield return EndOfFrame;
            timer += Time.deltaTime;
        }
        splashScreen.SetActive(false);
        StartBarAndLoad();
        AskConsent();
    }

    private void StartBarAndLoad()
    {
        StartCoroutine(Bar());
        StartCoroutine(RunnerSceneLoad.Run(() => isNext));
    }

    private IEnumerator Bar()
    {
        timer = 0;
        while (true)
        {
            yield return EndOfFrame;
            timer += Time.deltaTime;
            loadNeedTime = Setting.appOpenAdsProtectionCd;
            // A protection time of 0 (or less) means no wait: the bar is full at once.
            var progress = loadNeedTime > 0 ? Math.Clamp(timer / loadNeedTime, 0f, 1f) : 1f;
            fill.fillAmount = progress;
            ShowPercent((int)(progress * 100));
            if (progress == 1f)
            {
                isNext = true;
                yield break;
            }
        }
    }

    // The label is rewritten only when the whole percentage changes.
    private void ShowPercent(int percent)
    {
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        num.text = $"Loading {percent}%";
    }

    private void AskConsent()
    {
        accept.onClick.AddListener(Accept);
        noThanks.onClick.AddListener(Nothanks);
        var consent = PreferenceStore.GetInt(ConsentKey, 0);
        Debug.Log(consent);
        if (consent == 0)
        {
            privacy.SetActive(true);
            Time.timeScale = 0;
            return;
        }
        ActivateGameStart();
    }

    private void Answer(int consent)
    {
        PreferenceStore.SetInt(ConsentKey, consent);
        PreferenceStore.Save();
        ActivateGameStart();
        Time.timeScale = 1;
        privacy.SetActive(false);
    }

    private void ActivateGameStart()
    {
        foreach (var item in gameStart) item.SetActive(true);
    }

    private static void ExcludeChinaDomains()
    {
        using var utils = JavaBridge.FindClass(DomainNameUtils);
        using var instance = utils.CallStatic<JavaObject>("getInstance");
        instance.Call("excludeCNDomain");
    }
}
