using System.Numerics;
using System.Text.Json.Nodes;
using DroxAds;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Platform.Device;
using Platform.Sdk;

/// <summary>
/// The icon advert on its pedestal: fetches an advert through the core, shows its picture fitted
/// into the icon, fires its trackers and refreshes it every 60 s, at once after a click, and 3 s
/// after a failure. Every click on either of its buttons is an advert click.
/// </summary>
public sealed class IconAds : BaseSpace.MonoSingleton<IconAds>
{
    public const string DroxAdsName = "Drox";
    private const string Placement = "Icon";
    private const float FirstLoadSeconds = 5f;
    private const int RefreshSeconds = 60;
    private const float RetrySeconds = 3f;
    private static readonly string[] GameScenes = ["Game", "Coffee Shop", "Shop"];

    public GameObject? pedestal;
    public Image? icon;
    public Button? adsButton;
    public Button? fakeCloseButton;
    public IconController? iconController;

    /// <summary>Seconds after a load during which a click does not reload.</summary>
    public float cooldownTime = 1f;

    public float width;
    public float height;

    /// <summary>Click target of the advert on show.</summary>
    public string targetUrl = "";

    /// <summary>Markup of the advert on show; its trackers are read from it.</summary>
    public JsonNode? adm;

    private CancellationTokenSource? _cts;
    private ButtonCooldown? _cooldown;

    protected override void Start() => Begin().Forget();

    private async Task Begin()
    {
        Debug.Log("IconAds Start");
        _cts = new CancellationTokenSource();
        _cooldown = new ButtonCooldown(cooldownTime);
        icon?.gameObject.SetActive(false);
        pedestal?.SetActive(false);
        adsButton?.onClick.AddListener(OnClick);
        fakeCloseButton?.onClick.AddListener(OnClick);
        var own = ((RectTransform)transform).rect;
        width = own.width;
        height = own.height;
        await FrameTask.Delay(FirstLoadSeconds);
        WaitForSecondsToShowDroxAds(0, false);
    }

    /// <summary>
    /// One load and what follows it: a 60 s refresh after success, a retry 3 s after a failure. A
    /// load that fails with an error counts as a failed load, so the chain never ends.
    /// </summary>
    public async Task LoadInterActAds(bool isShowDifferent)
    {
        bool loaded;
        try
        {
            loaded = await DroxNativeAdsCore.Instance.LoadNativeAdsData(OnAdsLoaded, 0, isShowDifferent);
        }
        catch (Exception e)
        {
            Debug.LogError("Drox icon load failed: " + e.Message);
            loaded = false;
        }
        if (!this.IsAlive()) return;
        if (loaded)
        {
            Debug.Log("Load111 Successful");
            WaitForSecondsToShowDroxAds(RefreshSeconds, false);
            return;
        }
        await FrameTask.Delay(RetrySeconds);
        if (!this.IsAlive()) return;
        Debug.Log("Load111 Failed");
        GameAnalyticsSdk.NewAdEvent(AdAction.FailedShow, AdType.OfferWall, DroxAdsName, Placement, AdError.InternalError);
        WaitForSecondsToShowDroxAds(0, false);
    }

    /// <summary>The icon's advert callback; the title is not shown.</summary>
    public void OnAdsLoaded(string title, Sprite? image, string url, JsonNode jsonnode)
    {
        if (!this.IsAlive()) return;
        if (GameScenes.Contains(SceneManager.GetActiveScene().name))
        {
            icon?.gameObject.SetActive(true);
            pedestal?.SetActive(true);
        }
        // An advert without a picture is not shown: the icon keeps the advert it has, target and trackers included.
        if (image == null || icon == null)
        {
            Debug.LogWarning("Drox icon: the advert has no picture; the icon keeps the one it shows");
            return;
        }
        icon.sprite = image;
        Fit(icon.rectTransform, image);
        targetUrl = url;
        adm = jsonnode;
        Trackers.Request(Trackers.Impressions(jsonnode),
            address => Debug.Log("Url:   " + address),
            (answer, address) => OrbaltLog.Log("impTracker result;" + answer + "   Url:  " + address)).Forget();
    }

    /// <summary>Fits the picture into the icon's current size by the aspect of the icon's own rectangle.</summary>
    private void Fit(RectTransform rect, Sprite image)
    {
        var (w, h) = (rect.rect.width, rect.rect.height);
        float tw = image.texture.width, th = image.texture.height;
        AdPicture.Resize(rect, tw / th > width / height ? new Vector2(w, w * th / tw) : new Vector2(h * tw / th, h));
    }

    private void OnClick() => Click().Forget();

    private async Task Click()
    {
        Debug.Log("targetUrl:" + targetUrl);
        GameAnalyticsSdk.NewAdEvent(AdAction.Clicked, AdType.OfferWall, DroxAdsName, Placement);
        Debug.Log("Drox: the Clicked ad event went to the game-analytics service");
        if (string.IsNullOrEmpty(targetUrl)) return;
        Debug.Log("targetUrl  1:" + targetUrl);
        // Only web addresses reach the desktop; a deep link is logged by the opener and the click still counts.
        UrlOpener.Open(targetUrl);
        if (iconController != null && iconController.canReceiveAward) iconController.OpenRewardPanel();
        if (adm != null) await Trackers.RequestClicks(adm);
        if (_cooldown?.IsCoolingDown ?? false)
        {
            Debug.Log("Link refresh is cooling down...");
            return;
        }
        Debug.Log("Link start refresh!");
        WaitForSecondsToShowDroxAds(0, true);
    }

    /// <summary>Starts a refresh; a newer one cancels the wait of an older one.</summary>
    private void WaitForSecondsToShowDroxAds(int duration, bool isShowDifferent) => Refresh(duration, isShowDifferent).Forget();

    private async Task Refresh(int duration, bool isShowDifferent)
    {
        Debug.Log("Prepare to refresh drox ads.");
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        if (duration > 0)
        {
            try { await FrameTask.Delay(duration, _cts.Token); }
            catch (OperationCanceledException) { return; }
            Debug.LogWarning("Wait out of time(60s): Refresh new drox ads to display.");
        }
        if (!this.IsAlive()) return;
        Debug.Log("Ready to refresh drox ads.");
        await LoadInterActAds(isShowDifferent);
        if (_cooldown != null) await _cooldown.StartCooldownAsync();
    }

    /// <summary>Keeps clicks from reloading for a while after each load.</summary>
    public sealed class ButtonCooldown(float cooldownDuration)
    {
        private bool isCoolingDown;

        public float cooldownDuration { get; } = cooldownDuration;

        public bool IsCoolingDown => isCoolingDown;

        public async Task StartCooldownAsync()
        {
            if (isCoolingDown) return;
            isCoolingDown = true;
            await FrameTask.Delay(cooldownDuration);
            isCoolingDown = false;
        }
    }
}
