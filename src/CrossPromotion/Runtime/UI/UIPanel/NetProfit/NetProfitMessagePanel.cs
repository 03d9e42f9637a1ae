using System.Globalization;
using CrossPromotion.UI;
using Engine.Core;
using Engine.UI;

namespace CrossPromotion;

/// <summary>
/// The points programme's small pop-up: purchase confirmation and result, the missing-product
/// notice, the rules, and the box's advert offer with its "watched/needed" count and reward.
/// One panel switches between these modes; each mode binds its own confirm action.
/// </summary>
public sealed class NetProfitMessagePanel : UIItem
{
    public enum ShowType
    {
        BuyConfirm = 0,
        AdWatchConfirm = 1,
        AdRewardGet = 2,
        RuleDescription = 3,
        NonProductInfo = 4,
        BuyResult = 5,
    }

    public sealed class Options
    {
        public int rewardCoins;
        public int adWatchedTimes;
        public int adNeedTimes;
        public Action? onConfirm;
        public Action? onWatchAd;
    }

    public Button? okButton;
    public Image? nonProductInfo;
    public Button? closeButton;
    public GameObject? rewardItem;
    public GameObject? ruleDescription;
    public GameObject? buyConfirmTxt;

    [RuntimeOnly] private Text? _rewardCoinCount;
    [RuntimeOnly] private GameObject? _confirmText;
    [RuntimeOnly] private Button? _adWatchButton;
    [RuntimeOnly] private Text? _adWatchText;
    [RuntimeOnly] private ShowType _currentType;
    [RuntimeOnly] private Action? _onConfirm;
    [RuntimeOnly] private Action? _onWatchAd;

    public ShowType currentType => _currentType;

    /// <summary>Opens a new pop-up inside the module's canvas in that mode; null when what opened is not one.</summary>
    public static NetProfitMessagePanel? Show(ShowType type, Options? options)
    {
        if (UIManager.Instance.OpenPanel(UIPanelName.NetProfitMessagePanel, false) is not NetProfitMessagePanel panel) return null;
        panel.Switch(type, options);
        return panel;
    }

    protected override void Awake()
    {
        var ok = okButton?.transform;
        _rewardCoinCount = rewardItem?.transform.Find("RewardCount")?.gameObject.GetComponent<Text>();
        _confirmText = ok?.Find("OkText")?.gameObject;
        _adWatchButton = ok?.Find("AdWatchButton")?.gameObject.GetComponent<Button>();
        _adWatchText = ok?.Find("AdWatchButton/AdWatchedTimes")?.gameObject.GetComponent<Text>();
    }

    protected override void Start() => closeButton?.onClick.AddListener(CloseUIItem);

    /// <summary>Configures the open pop-up for a mode; the mode's callbacks replace the earlier ones.</summary>
    public void Switch(ShowType type, Options? options)
    {
        _currentType = type;
        options ??= new Options();
        okButton?.onClick.RemoveAllListeners();
        _adWatchButton?.onClick.RemoveAllListeners();
        _onConfirm = options.onConfirm;
        _onWatchAd = options.onWatchAd;
        switch (type)
        {
            case ShowType.BuyConfirm:
                ShowSections(buyConfirm: true, rule: false, nonProduct: false, options.rewardCoins);
                okButton?.onClick.AddListener(RunConfirm);
                break;
            case ShowType.AdWatchConfirm:
                SetSectionVisibility(false, true, false, false);
                _confirmText?.SetActive(false);
                _adWatchButton?.gameObject.SetActive(true);
                UpdateAdWatchTimes(options.adWatchedTimes, options.adNeedTimes);
                ShowReward(options.rewardCoins);
                _adWatchButton?.onClick.AddListener(WatchAdvert);
                break;
            case ShowType.AdRewardGet:
                // Sections and reward stay as the advert offer left them: the player sees what the box paid.
                okButton?.gameObject.SetActive(true);
                ShowOkText();
                okButton?.onClick.AddListener(CloseUIItem);
                break;
            case ShowType.RuleDescription:
                ShowSections(buyConfirm: false, rule: true, nonProduct: false, options.rewardCoins);
                okButton?.onClick.AddListener(RunConfirm);
                break;
            case ShowType.NonProductInfo:
                ShowSections(buyConfirm: false, rule: false, nonProduct: true, options.rewardCoins);
                okButton?.onClick.AddListener(CloseUIItem);
                break;
            case ShowType.BuyResult:
                ShowSections(buyConfirm: true, rule: false, nonProduct: false, options.rewardCoins);
                okButton?.onClick.AddListener(CloseUIItem);
                break;
        }
    }

    /// <summary>The result line of a redemption, written into the purchase text.</summary>
    public void SetBuyResultMessage(string message)
    {
        if (buyConfirmTxt?.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.text = message;
    }

    /// <summary>"watched/needed", or the watched number alone when nothing is needed.</summary>
    public void UpdateAdWatchTimes(int watchedTimes, int needTimes)
    {
        if (_adWatchText != null) _adWatchText.text = needTimes > 0 ? $"{watchedTimes}/{needTimes}" : watchedTimes.ToString(CultureInfo.CurrentCulture);
    }

    public void SetSectionVisibility(bool buyConfirm, bool adWatch, bool rule, bool nonProduct)
    {
        buyConfirmTxt?.SetActive(buyConfirm);
        ruleDescription?.SetActive(rule);
        nonProductInfo?.gameObject.SetActive(nonProduct);
        okButton?.gameObject.SetActive(buyConfirm || adWatch || rule || nonProduct);
    }

    public void ClosePanel() => CloseUIItem();

    public override void CloseUIItem()
    {
        okButton?.onClick.RemoveAllListeners();
        _adWatchButton?.onClick.RemoveAllListeners();
        _onConfirm = null;
        _onWatchAd = null;
        base.CloseUIItem();
    }

    private void ShowSections(bool buyConfirm, bool rule, bool nonProduct, int rewardCoins)
    {
        SetSectionVisibility(buyConfirm, false, rule, nonProduct);
        ShowOkText();
        ShowReward(rewardCoins);
    }

    private void ShowOkText()
    {
        _confirmText?.SetActive(true);
        _adWatchButton?.gameObject.SetActive(false);
    }

    private void ShowReward(int rewardCoins)
    {
        if (rewardItem == null) return;
        rewardItem.SetActive(rewardCoins > 0);
        if (rewardCoins > 0 && _rewardCoinCount != null) _rewardCoinCount.text = rewardCoins.ToString(CultureInfo.CurrentCulture);
    }

    private void RunConfirm() => _onConfirm?.Invoke();

    /// <summary>
    /// The advert button stays off until the host reports the advert earned; the watched flow is
    /// started, not awaited, so the button is live again while its report is still under way.
    /// </summary>
    private void WatchAdvert()
    {
        var button = _adWatchButton;
        if (button == null) return;
        button.interactable = false;
        var onWatchAd = _onWatchAd;
        AdBridge.RequestRewardAd(() =>
        {
            onWatchAd?.Invoke();
            if (button.IsAlive()) button.interactable = true;
        });
    }
}
