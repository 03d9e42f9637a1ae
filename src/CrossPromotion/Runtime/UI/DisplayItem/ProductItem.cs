using System.Globalization;
using System.Numerics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// One good of the points shop: its picture, name and price, and the buy button that checks stock,
/// points and the contact profile, asks for confirmation, redeems, shows the result and refreshes
/// the points. The first good of each page also earns the host game a currency bonus.
/// </summary>
public sealed class ProductItem : Behaviour
{
    public const string SuccessMessage = "Successful redemption";
    public const string FailureMessage = "Redemption failed, please try again later";
    public const int FirstProductBonus = 1000;

    public Image? image;
    public Text? titleText;
    public Text? priceText;
    public Button? buyButton;

    [RuntimeOnly] private ProductInfo? _data;
    [RuntimeOnly] private Action? _onHeightChanged;
    [RuntimeOnly] private Texture2D? _runtimeTexture;
    [RuntimeOnly] private Sprite? _runtimeSprite;
    [RuntimeOnly] private bool _isFirstProduct;
    [RuntimeOnly] private PanelLayoutController? _panelLayoutController;
    [RuntimeOnly] private NetProfitMessagePanel? _confirmPopup;
    [RuntimeOnly] private bool _redeeming;

    public ProductInfo? data => _data;
    public bool isFirstProduct => _isFirstProduct;

    protected override void Awake()
    {
        buyButton ??= GetComponent<Button>();
        _panelLayoutController = OwnLayoutController();
    }

    public void SetIsFirstProduct(bool isFirst) => _isFirstProduct = isFirst;

    /// <summary>Shows the good and starts its picture download; the buy button is bound afresh.</summary>
    public void Bind(ProductInfo data, Action? onHeightChanged)
    {
        _data = data;
        _onHeightChanged = onHeightChanged;
        if (titleText != null) titleText.text = data.goodsName ?? "";
        if (priceText != null)
            priceText.text = data.integralPrice > 0
                ? data.integralPrice.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "${0:0.##}", data.goodsPrice);
        _ = DownloadPicture(data);
        if (buyButton == null) return;
        buyButton.onClick.RemoveAllListeners();
        buyButton.onClick.AddListener(OnBuyClicked);
    }

    protected override void OnDestroy()
    {
        if (image != null && image.sprite == _runtimeSprite) image.sprite = null;
        _runtimeSprite = null;
        _runtimeTexture?.Release();
        _runtimeTexture = null;
    }

    private async Task DownloadPicture(ProductInfo data)
    {
        if (string.IsNullOrEmpty(data.goodsImg)) return;
        var result = await HttpManager.Instance.DownloadImageAsync(data.goodsImg, true);
        if (!result.IsSuccess || result.Data is not { } texture) return;
        // A cell that was rebound or torn down meanwhile keeps what it shows now; the late picture is
        // its own copy, so it is freed here.
        if (!this.IsAlive() || _data != data)
        {
            texture.Release();
            return;
        }
        _runtimeTexture?.Release();
        _runtimeTexture = texture;
        if (image == null) return;
        _runtimeSprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f));
        image.sprite = _runtimeSprite;
        image.preserveAspect = true;
        _onHeightChanged?.Invoke();
    }

    private void OnBuyClicked()
    {
        if (_data is not { } good) return;
        if (good.goodsStock <= 0)
        {
            NetProfitMessagePanel.Show(NetProfitMessagePanel.ShowType.NonProductInfo, null);
            return;
        }
        var points = CrossPromotionCore.Instance.UserData?.integral ?? 0;
        if (good.integralPrice > 0 && points < good.integralPrice)
        {
            if (_panelLayoutController != null && OwnHeader() is { } header) header.NudgeIntegral();
            return;
        }
        if (!HasCompleteProfile(CrossPromotionCore.Instance.UserInfo))
        {
            _panelLayoutController ??= OwnLayoutController();
            _panelLayoutController?.ShowInfoLayout();
            return;
        }
        _confirmPopup = NetProfitMessagePanel.Show(NetProfitMessagePanel.ShowType.BuyConfirm,
            new NetProfitMessagePanel.Options { onConfirm = () => _ = Redeem(good) });
    }

    /// <summary>
    /// One confirmation redeems once: the confirm button stays off while the call runs. The rest
    /// runs to its end even when the player leaves the shop meanwhile, so a redeemed first good
    /// still pays its bonus, and the points are fetched afresh whatever the answer was.
    /// </summary>
    private async Task Redeem(ProductInfo good)
    {
        if (_redeeming) return;
        _redeeming = true;
        var confirm = _confirmPopup;
        if (confirm.IsAlive() && confirm.okButton != null) confirm.okButton.interactable = false;
        try
        {
            SetBuyButtonInteractable(false);
            var redeemed = await RedeemOnce(good);
            SetBuyButtonInteractable(true);
            NetProfitMessagePanel.Show(NetProfitMessagePanel.ShowType.BuyResult, null)?.SetBuyResultMessage(redeemed ? SuccessMessage : FailureMessage);
            if (redeemed && _isFirstProduct) AdBridge.AddDiamonds(FirstProductBonus);
            // A failed fetch keeps the points last known rather than counting none.
            if (await HttpHandler.Instance.GetUserInfo() is { } user) CrossPromotionCore.Instance.UserData = user;
            if (confirm.IsAlive()) confirm.CloseUIItem();
        }
        finally
        {
            _redeeming = false;
        }
    }

    /// <summary>The backend's answer; a reply that could not be read counts as a refusal.</summary>
    private static async Task<bool> RedeemOnce(ProductInfo good)
    {
        try { return await HttpHandler.Instance.RedeemProduct(good.id); }
        catch (Exception e)
        {
            Debug.LogError("[ProductItem] 兑换失败: " + e.Message);
            return false;
        }
    }

    private void SetBuyButtonInteractable(bool interactable)
    {
        if (buyButton.IsAlive()) buyButton.interactable = interactable;
    }

    private static bool HasCompleteProfile(UserInfo? profile) =>
        profile != null && !string.IsNullOrEmpty(profile.name) && !string.IsNullOrEmpty(profile.phone)
        && !string.IsNullOrEmpty(profile.nation) && !string.IsNullOrEmpty(profile.email);

    /// <summary>The points centre this cell sits in; the first active one loaded when it sits in none.</summary>
    private PanelLayoutController? OwnLayoutController() =>
        GetComponentInParent<PanelLayoutController>() ?? FindObjectOfType<PanelLayoutController>();

    private HeaderController? OwnHeader() =>
        _panelLayoutController?.GetComponentInChildren<HeaderController>() ?? FindObjectOfType<HeaderController>();
}
