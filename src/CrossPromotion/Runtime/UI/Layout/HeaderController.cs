using System.Globalization;
using System.Numerics;
using CrossPromotion.Core;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using static CrossPromotion.UI.PanelLayoutController;

namespace CrossPromotion.UI;

/// <summary>
/// The points centre's header: its back and go-to buttons follow the layout shown, and the
/// points count rolls to each new balance with a pulse, or shakes when the player lacks points.
/// </summary>
public sealed class HeaderController : Behaviour
{
    private const float CountSeconds = 0.4f;
    private const float PulseSeconds = 0.12f;
    private const float PulseScale = 1.15f;

    public Button? backButton;
    public Button? gotoButton;
    public Text? integralText;
    public Sprite? shopSprite;
    public Sprite? infoSprite;

    [RuntimeOnly] private PanelLayoutController? _panelLayoutController;
    [RuntimeOnly] private CrossPromotionCore? _core;

    protected override void Awake()
    {
        // Its own panel's controller: with two panels open, each header follows its own.
        _panelLayoutController = GetComponentInParent<PanelLayoutController>(includeInactive: true);
        if (_panelLayoutController != null) _panelLayoutController.OnLayoutSwitch += OnLayoutSwitch;
        _core = CrossPromotionCore.Instance;
        _core.OnIntegralChange += RefreshIntegral;
    }

    protected override void Start()
    {
        if (_core.IsAlive() && _core.UserData is { } userData) RefreshIntegral(userData.integral);
    }

    protected override void OnDestroy()
    {
        if (_panelLayoutController != null) _panelLayoutController.OnLayoutSwitch -= OnLayoutSwitch;
        if (_core != null) _core.OnIntegralChange -= RefreshIntegral;
    }

    /// <summary>Shakes the points count sideways: the player's points do not cover what was asked for.</summary>
    public void NudgeIntegral()
    {
        if (!integralText.IsAlive()) return;
        var label = integralText.transform;
        Tweens.Kill(label, complete: true);
        if (label.parent is not { } holder) return;
        // A shake that is still going would be the next one's resting place; let it land first.
        Tweens.Kill(holder, complete: true);
        holder.ShakePosition(0.25f, new Vector3(6, 0, 0), vibrato: 40, randomness: 90f, fadeOut: true);
    }

    private void OnLayoutSwitch(LayoutType layout)
    {
        var controller = _panelLayoutController!;
        switch (layout)
        {
            case LayoutType.Shop:
                Bind(controller.ShowMainLayout, controller.ShowInfoLayout, infoSprite);
                break;
            case LayoutType.Info:
                Bind(controller.ShowShopLayout, controller.ShowShopLayout, shopSprite);
                break;
        }
    }

    private void Bind(Action back, Action goTo, Sprite? goToImage)
    {
        if (backButton.IsAlive())
        {
            backButton.onClick.RemoveAllListeners();
            backButton.onClick.AddListener(back);
        }
        if (!gotoButton.IsAlive()) return;
        gotoButton.onClick.RemoveAllListeners();
        gotoButton.onClick.AddListener(goTo);
        if (gotoButton.GetComponent<Image>() is { } image) image.sprite = goToImage;
    }

    /// <summary>Counts from the number shown to the new one and pulses the label.</summary>
    private void RefreshIntegral(int integral)
    {
        if (!integralText.IsAlive()) return;
        var label = integralText;
        var shown = int.TryParse(label.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : integral;
        // A count still rolling towards an older balance gives way to this one.
        Tweens.Kill(label);
        Tweens.To(() => shown, value =>
            {
                shown = value;
                label.text = value.ToString(CultureInfo.InvariantCulture);
            }, integral, CountSeconds)
            .SetEase(Ease.OutQuad)
            .SetTarget(label);

        var transform = label.transform;
        Tweens.Kill(transform, complete: true);
        transform.ScaleTo(transform.localScale * PulseScale, PulseSeconds, Ease.OutBack).SetLoops(2, LoopType.Yoyo);
    }
}
