/*
 * Drives one entry widget: a click opens the list panel chosen by `iconEntryType`, and a badge
 * shows when the next box waits only for adverts. Start finds the child objects, subscribes to the
 * backend and starts the first badge refresh; the two Normal types also download an icon. Box
 * data, whether fetched after a level report or pushed by the backend, ends in ApplyBadge, which
 * turns the dot, wobble and pulse on or off together. OnDestroy drops the subscriptions and
 * releases the downloaded texture.
 */
using System.Numerics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// An entry widget: a button that opens a promoted-game list, showing the downloaded game icon,
/// and wobbling with a pulsing red dot while the next box waits only for rewarded adverts.
/// </summary>
public sealed class IconEntry : Behaviour
{
    public const string RedDotName = "RedDot";
    public const string IconImagePath = "AppIcon/Icon";

    private const float WobbleSeconds = 0.25f;
    private const float WobbleDegrees = 6f;
    private const float WobbleLift = 6f;
    private const float PulseSeconds = 0.5f;
    private const float PulseScale = 1.2f;

    public IconEntryType iconEntryType;
    [RuntimeOnly] public Button? iconButton;
    [RuntimeOnly] public Texture2D? runtimeTexture;
    [RuntimeOnly] public Sprite? runtimeSprite;
    [RuntimeOnly] public Transform? iconTransform;
    /// <summary>
    /// Rest position captured once in Start; StopWobble writes it back, so a move made elsewhere
    /// after Start is lost when the wobble stops.
    /// </summary>
    [RuntimeOnly] public Vector3 iconOriginalLocalPos;
    [RuntimeOnly] public GameObject? redDot;
    [RuntimeOnly] public bool isShaking;

    [RuntimeOnly] private HttpHandler? _backend;

    public bool IsRedDotOn => redDot.IsAlive() && redDot.activeSelf;

    protected override void Start()
    {
        iconButton = GetComponentInChildren<Button>();
        iconButton?.onClick.AddListener(OnClick);
        iconTransform = transform;
        iconOriginalLocalPos = transform.localPosition;
        redDot = transform.Find(RedDotName)?.gameObject;
        redDot?.SetActive(false);

        _backend = HttpHandler.Instance;
        // Removing a handler that is not subscribed does nothing, so remove-then-add leaves one
        // subscription each.
        _backend.OnReportLevelSuccess -= OnReportLevel;
        _backend.OnGetUserBoxInfoSuccess -= OnBoxInfo;
        _backend.OnReportLevelSuccess += OnReportLevel;
        _backend.OnGetUserBoxInfoSuccess += OnBoxInfo;

        FrameTask.StartOnFrameLoop(RefreshBadge);
        if (iconEntryType is IconEntryType.NormalList or IconEntryType.NormalHorizontalList) FrameTask.StartOnFrameLoop(LoadIcon);
    }

    protected override void OnDestroy()
    {
        // Clears the image only while it still shows this widget's own sprite, before the texture
        // behind it is released; a sprite set by other code stays.
        if (IconImage() is { } image && image.sprite == runtimeSprite) image.sprite = null;
        runtimeSprite = null;
        runtimeTexture?.Release();
        runtimeTexture = null;
        // Unsubscribes from the instance cached in Start, so the handlers leave the same object
        // they were added to.
        if (_backend != null)
        {
            _backend.OnReportLevelSuccess -= OnReportLevel;
            _backend.OnGetUserBoxInfoSuccess -= OnBoxInfo;
        }
        StopWobble();
    }

    private void OnClick()
    {
        var panel = iconEntryType switch
        {
            IconEntryType.NormalList => UIPanelName.ListAppPanel,
            IconEntryType.NormalHorizontalList => UIPanelName.ListAppHorizontalPanel,
            IconEntryType.SlideList => UIPanelName.SlideListAppPanel,
            IconEntryType.SlideHorizontalList => UIPanelName.SlideListAppHorizontalPanel,
            _ => UIPanelName.None,
        };
        if (panel == UIPanelName.None) return;
        // OpenPanel throws when a template is missing; probing the same path first turns that into
        // a warning and a click without effect.
        if (Resources.Load<GameObject>(UIManager.PanelPathPrefix + panel) == null)
        {
            Debug.LogWarning("[CrossPromotion] the entry's list panel " + panel + " is not in this build; nothing opens");
            return;
        }
        UIManager.Instance.OpenPanel(panel, false);
    }

    private void OnReportLevel() => FrameTask.StartOnFrameLoop(RefreshBadge);

    private void OnBoxInfo(UserBoxInfo box) => ApplyBadge(box);

    private async Task RefreshBadge() => ApplyBadge(await HttpHandler.Instance.GetUserBoxInfo());

    private void ApplyBadge(UserBoxInfo? box)
    {
        // RefreshBadge awaits the network, so the widget may be destroyed before the answer
        // arrives. A null box counts as "off".
        if (!this.IsAlive()) return;
        var on = box != null && CrossPromotionCore.WaitsOnlyForAdverts(box);
        redDot?.SetActive(on);
        if (on)
        {
            StartWobble();
            StartPulse();
        }
        else
        {
            StopWobble();
            StopPulse();
        }
    }

    private async Task LoadIcon()
    {
        var texture = await HttpHandler.Instance.GetGameIcon();
        // No field owns the texture yet, so when the download outlives the widget or finds no
        // image to fill, it must be released here.
        if (texture == null || !this.IsAlive() || IconImage() is not { } image)
        {
            texture?.Release();
            return;
        }
        runtimeTexture?.Release();
        runtimeTexture = texture;
        runtimeSprite = Sprite.Create(texture);
        image.sprite = runtimeSprite;
        image.color = Color.white;
    }

    private Image? IconImage() => transform.Find(IconImagePath)?.GetComponent<Image>();

    private void StartWobble()
    {
        // Badge updates repeat while the wobble runs; the flag lets the running tween continue
        // instead of restarting it.
        if (isShaking || iconTransform == null) return;
        isShaking = true;
        Tweens.Kill(iconTransform, complete: true);
        // SlideList bobs vertically: with a rest Y of 100 it moves to 106 in 0.25 s and back,
        // endlessly. The other types, SlideHorizontalList included, tilt to 6 degrees and back.
        if (iconEntryType == IconEntryType.SlideList)
        {
            iconTransform.localPosition = iconOriginalLocalPos;
            iconTransform.LocalMoveYTo(iconOriginalLocalPos.Y + WobbleLift, WobbleSeconds, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            iconTransform.LocalRotateTo(new Vector3(0, 0, WobbleDegrees), WobbleSeconds, ease: Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void StopWobble()
    {
        if (!isShaking || iconTransform == null) return;
        Tweens.Kill(iconTransform, complete: true);
        // Both rotation and position are reset, whichever variant ran, so the widget rests exactly
        // where Start found it.
        iconTransform.localRotation = Quaternion.Identity;
        iconTransform.localPosition = iconOriginalLocalPos;
        isShaking = false;
    }

    private void StartPulse()
    {
        if (!redDot.IsAlive()) return;
        var dot = redDot.transform;
        // Unlike the wobble, the pulse has no running flag: each call ends the earlier tween and
        // restarts from scale one, so pulses never stack.
        Tweens.Kill(dot, complete: true);
        dot.localScale = Vector3.One;
        dot.ScaleTo(PulseScale, PulseSeconds, Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        if (!redDot.IsAlive()) return;
        Tweens.Kill(redDot.transform, complete: true);
        redDot.transform.localScale = Vector3.One;
    }
}
