using System.Globalization;
using System.Numerics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace CrossPromotion;

/// <summary>
/// The box-progress strip of the points centre: a row of box slots and a slider. Done boxes are
/// greyed and ticked; the current one shows its level or advert count, and a light while it waits
/// for adverts. Tapping it then offers a rewarded advert, whose report advances the box.
/// </summary>
public sealed class NetProfit_MainProgress : Behaviour
{
    private const string LogPrefix = "[NetProfit_MainProgress] ";
    private static readonly Color DoneTint = new(0.4f, 0.4f, 0.4f, 1f);

    public NetProfit_UserBox[] userBoxes = [];
    public Slider? progressSlider;
    public Sprite? adIcon;
    public Sprite? levelUnlockIcon;

    private Vector2 _adIconSize = new(30, 34);
    private Vector2 _levelUnlockIconSize = new(34, 26);

    [RuntimeOnly] private Button?[]? _boxButtons;
    [RuntimeOnly] private Text?[]? _boxTexts;
    [RuntimeOnly] private GameObject?[]? _boxGotMarks;
    [RuntimeOnly] private Image?[]? _mainIcons;
    [RuntimeOnly] private GameObject?[]? _unlockLights;
    [RuntimeOnly] private Image?[]? _progressIcons;
    [RuntimeOnly] private GameObject?[]? _textContainers;
    [RuntimeOnly] private UserBoxInfo? _currentInfo;
    [RuntimeOnly] private NetProfitMessagePanel? _adPopup;

    public UserBoxInfo? currentInfo => _currentInfo;

    protected override void Awake() => BindUI();

    protected override void OnEnable() => _ = RefreshUserBoxInfo();

    /// <summary>Fetches the box progress and the points again and redraws; never throws.</summary>
    public async Task RefreshUserBoxInfo()
    {
        try
        {
            var info = await HttpHandler.Instance.GetUserBoxInfo();
            var user = await HttpHandler.Instance.GetUserInfo();
            // A failed points fetch keeps the points last known.
            if (user != null) CrossPromotionCore.Instance.UserData = user;
            if (!this.IsAlive()) return;
            _currentInfo = info;
            ApplyUserBoxInfoToUI(info);
            BindCurrentBoxClick(info);
        }
        catch (Exception e)
        {
            Debug.LogError(LogPrefix + "刷新失败: " + e.Message);
        }
    }

    public void BindUI()
    {
        if (userBoxes.Length == 0) userBoxes = GetComponentsInChildren<NetProfit_UserBox>(includeInactive: true);
        var n = userBoxes.Length;
        if (n == 0) return;
        _boxButtons = new Button?[n];
        _boxTexts = new Text?[n];
        _boxGotMarks = new GameObject?[n];
        _mainIcons = new Image?[n];
        _unlockLights = new GameObject?[n];
        _progressIcons = new Image?[n];
        _textContainers = new GameObject?[n];
        for (var i = 0; i < n; i++)
        {
            var box = userBoxes[i];
            if (box == null) continue;
            box.AutoBindIfNeeded();
            _boxButtons[i] = box.button;
            _boxTexts[i] = box.progressText;
            _boxGotMarks[i] = box.gotMark;
            _mainIcons[i] = box.mainIcon;
            _unlockLights[i] = box.unlockLightBG;
            _progressIcons[i] = box.progressIcon;
            _textContainers[i] = box.progressTextContainer;
        }
        foreach (var box in userBoxes) box?.SetDefaultState();
    }

    public void ApplyUserBoxInfoToUI(UserBoxInfo? info)
    {
        if (_boxButtons == null || info == null) return;
        var n = _boxButtons.Length;
        if (n == 0) return;
        var opened = Math.Clamp(info.openBoxTimes, 0, n);
        for (var i = 0; i < opened; i++) ShowDone(i);
        UpdateProgressSlider(info);
        if (opened == n || info.isFinished)
        {
            for (var i = 0; i < n; i++) ShowDone(i);
            return;
        }

        var c = Math.Min(opened, n - 1);
        var levelStage = IsLevelStage(info);
        var (done, need) = CurrentCount(info);
        SetCount(c, done, need);
        _textContainers![c]?.SetActive(true);
        SetProgressIcon(c, levelStage);
        SetOnlyOneUnlockLight(!levelStage && done < need ? c : -1);
        for (var i = c; i < n; i++)
        {
            if (_boxButtons[i] != null) _boxButtons[i]!.interactable = true;
            if (i > c) _textContainers[i]?.SetActive(false);
        }
    }

    public void UpdateProgressSlider(UserBoxInfo? info)
    {
        if (progressSlider == null || info == null || _boxButtons == null || _boxButtons.Length == 0) return;
        var n = _boxButtons.Length;
        var opened = Math.Clamp(info.openBoxTimes, 0, n);
        if (info.isFinished || opened == n)
        {
            progressSlider.value = 1;
            return;
        }
        var f = info.nextBoxNeedGameTimes > 0 ? Math.Clamp(info.nextBoxGameTimes / (float)info.nextBoxNeedGameTimes, 0f, 1f) : 1f;
        progressSlider.value = Math.Clamp(opened / (float)n + f / n, 0f, 1f);
    }

    public void SetProgressIcon(int index, bool levelStage)
    {
        if (_progressIcons == null || index < 0 || index >= _progressIcons.Length || _progressIcons[index] is not { } icon) return;
        icon.sprite = levelStage ? levelUnlockIcon : adIcon;
        SetIconSize(icon, levelStage ? _levelUnlockIconSize : _adIconSize);
    }

    /// <summary>Lights the box at that index and no other; -1 lights none.</summary>
    public void SetOnlyOneUnlockLight(int index)
    {
        if (_unlockLights == null) return;
        for (var i = 0; i < _unlockLights.Length; i++) _unlockLights[i]?.SetActive(i == index);
    }

    public void BindCurrentBoxClick(UserBoxInfo? info)
    {
        if (_boxButtons == null) return;
        foreach (var button in _boxButtons) button?.onClick.RemoveAllListeners();
        var n = _boxButtons.Length;
        if (info == null || n == 0 || info.isFinished || info.openBoxTimes >= n) return;
        var c = Math.Min(Math.Max(0, info.openBoxTimes), n - 1);
        var (done, need) = CurrentCount(info);
        var offersAdvert = !IsLevelStage(info) && done < need;
        _boxButtons[c]?.onClick.AddListener(offersAdvert ? () => ShowAdWatchPopup(info, c) : () => ShowGuideForCurrentRequirement(info, c));
        for (var i = c + 1; i < n; i++) _boxButtons[i]?.onClick.AddListener(() => ShowGuideForCurrentRequirement(info, c));
    }

    /// <summary>Shows what the current box still needs, and draws the eye to its count.</summary>
    public void ShowGuideForCurrentRequirement(UserBoxInfo info, int current)
    {
        if (_textContainers == null || current < 0 || current >= _textContainers.Length) return;
        var container = _textContainers[current];
        container?.SetActive(true);
        var (done, need) = CurrentCount(info);
        SetCount(current, done, need);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, IsLevelStage(info)
            ? LogPrefix + "请先通关至 {0} 次（当前 {1} 次）"
            : LogPrefix + "请观看广告至 {0} 次（当前 {1} 次）", need, done));
        Pulse(container);
    }

    public void Pulse(GameObject? target)
    {
        if (target == null) return;
        var t = target.transform;
        Tweens.Kill(t, complete: true);
        t.ScaleTo(t.localScale * 1.3f, 0.18f, Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Offers the current box's advert with the points it pays; the watched flow runs once the host reports it earned.</summary>
    public void ShowAdWatchPopup(UserBoxInfo info, int index)
    {
        if (_boxButtons == null) return;
        var current = Math.Min(Math.Max(0, info.openBoxTimes), _boxButtons.Length - 1);
        var reward = info.integrals != null && current < info.integrals.Length ? info.integrals[current] : 0;
        var (watched, need) = AdvertCount(info);
        _adPopup = NetProfitMessagePanel.Show(NetProfitMessagePanel.ShowType.AdWatchConfirm, new NetProfitMessagePanel.Options
        {
            rewardCoins = reward,
            adNeedTimes = need,
            adWatchedTimes = watched,
            onWatchAd = () => _ = OnAdvertWatched(index, info),
        });
    }

    public static void SetIconSize(Image image, Vector2 size)
    {
        if (image.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.horizontalFit = ContentSizeFitter.FitMode.Unconstrained;
            fitter.verticalFit = ContentSizeFitter.FitMode.Unconstrained;
        }
        if (image.GetComponent<LayoutElement>() is { } element)
        {
            element.minWidth = element.preferredWidth = size.X;
            element.minHeight = element.preferredHeight = size.Y;
            element.flexibleWidth = element.flexibleHeight = 0;
        }
        var rect = image.rectTransform;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
        if (Vector2.DistanceSquared(rect.anchorMin, rect.anchorMax) < 1e-10f) rect.sizeDelta = size;
        image.preserveAspect = true;
        ForceRebuildLayoutChain(rect);
    }

    /// <summary>Lays out the rectangle and up to five rectangles above it, so a resized icon moves its row at once.</summary>
    public static void ForceRebuildLayoutChain(RectTransform rect)
    {
        var node = rect;
        for (var i = 0; i < 6 && node != null; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(node);
            node = node.parent as RectTransform;
        }
    }

    private async Task OnAdvertWatched(int index, UserBoxInfo shownInfo)
    {
        try
        {
            SetBoxInteractable(index, false);
            var before = _currentInfo ?? shownInfo;
            var (prevWatched, prevNeed) = AdvertCount(before);
            await HttpHandler.Instance.ReportWatchAdSuccess();
            await Task.Delay(200);
            var newInfo = await HttpHandler.Instance.GetUserBoxInfo();
            var user = await HttpHandler.Instance.GetUserInfo();
            if (user != null) CrossPromotionCore.Instance.UserData = user;
            if (!this.IsAlive()) return;
            _currentInfo = newInfo;
            ApplyUserBoxInfoToUI(newInfo);
            BindCurrentBoxClick(newInfo);
            if (_adPopup.IsAlive())
            {
                // Judged by the counts shown before the report: the last advert of a box earns its reward view.
                if (prevNeed == 0 || prevWatched + 1 < prevNeed)
                {
                    if (newInfo != null)
                    {
                        var (watched, need) = AdvertCount(newInfo);
                        _adPopup.UpdateAdWatchTimes(watched, need);
                    }
                }
                else _adPopup.Switch(NetProfitMessagePanel.ShowType.AdRewardGet, null);
            }
            SetBoxInteractable(index, true);
        }
        catch (Exception e)
        {
            Debug.LogError(LogPrefix + "广告奖励流程失败: " + e.Message);
        }
    }

    private void ShowDone(int i)
    {
        if (_mainIcons![i] != null) _mainIcons[i]!.color = DoneTint;
        SetBoxInteractable(i, false);
        _boxGotMarks![i]?.SetActive(true);
        _textContainers![i]?.SetActive(false);
        _unlockLights![i]?.SetActive(false);
    }

    private void SetBoxInteractable(int index, bool interactable)
    {
        if (_boxButtons != null && index >= 0 && index < _boxButtons.Length && _boxButtons[index].IsAlive())
            _boxButtons[index]!.interactable = interactable;
    }

    private void SetCount(int index, int done, int need)
    {
        if (_boxTexts![index] != null) _boxTexts[index]!.text = $"{done}/{need}";
    }

    private static bool IsLevelStage(UserBoxInfo info) => info.nextBoxGameTimes < info.nextBoxNeedGameTimes;

    /// <summary>The current stage's count: levels played of needed, or adverts watched of needed.</summary>
    private static (int Done, int Need) CurrentCount(UserBoxInfo info) =>
        IsLevelStage(info) ? (info.nextBoxGameTimes, info.nextBoxNeedGameTimes) : AdvertCount(info);

    private static (int Watched, int Need) AdvertCount(UserBoxInfo info)
    {
        var need = Math.Max(0, info.nextBoxNeedAdTimes);
        return (Math.Clamp(info.nextBoxAdTimes, 0, need), need);
    }
}
