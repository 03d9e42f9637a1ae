/*
 * Shows a downloaded picture with a close and a go-to button, and records the box stage it was
 * opened for. The opener sets the stage through SetCurrentStage and can ask HasShownInStage
 * beforehand. Either button marks the stage in the shared set and closes the panel; go-to also
 * opens the game list. Destroying the panel by another route releases the picture but leaves the
 * stage unmarked.
 */
using System.Globalization;
using CrossPromotion.Network;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// The pop-up the core opens once per box stage when only rewarded adverts stand between the
/// player and the next box. The stage counts as shown once the player closes it or follows it.
/// </summary>
public sealed class ForcePopUpPanel : UIItem
{
    // One set per running game, shared by every pop-up of that game.
    private static readonly WorldSlot<HashSet<int>> ShownStages = new(() => []);

    public Button? closeButton;
    public Button? gotoButton;
    public Image? popupImage;

    /// <summary>
    /// Minus one means no stage was set; MarkStageAsShown ignores negative values, so such a pop-up
    /// leaves no record.
    /// </summary>
    private int _currentStage = -1;
    [RuntimeOnly] private Texture2D? _loadedTexture;
    [RuntimeOnly] private Sprite? _loadedSprite;

    public int CurrentStage => _currentStage;

    public static bool HasShownInStage(int stage) => ShownStages.Value.Contains(stage);

    public static void ClearStageHistory() => ShownStages.Value.Clear();

    public void SetCurrentStage(int stage) => _currentStage = stage;

    protected override void Awake() => panelName = UIPanelName.ForcePopUpPanel;

    protected override void Start()
    {
        closeButton?.onClick.AddListener(OnCloseButtonClicked);
        gotoButton?.onClick.AddListener(OnGotoButtonClicked);
        FrameTask.StartOnFrameLoop(LoadPicture);
    }

    protected override void OnDestroy()
    {
        _loadedSprite = null;
        _loadedTexture?.Release();
        _loadedTexture = null;
    }

    public void OnCloseButtonClicked()
    {
        MarkStageAsShown();
        CloseUIItem();
    }

    public void OnGotoButtonClicked()
    {
        // Marking comes first because OpenPanel throws on a missing template; the stage is already
        // recorded by then.
        MarkStageAsShown();
        UIManager.Instance.OpenPanel(UIPanelName.ListAppPanel, false);
        CloseUIItem();
    }

    public void MarkStageAsShown()
    {
        if (_currentStage < 0) return;
        ShownStages.Value.Add(_currentStage);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[ForcePopUpPanel] 阶段 {0} 已标记为已显示（首次）", _currentStage));
    }

    private async Task LoadPicture()
    {
        if (popupImage == null)
        {
            Debug.LogWarning("[ForcePopUpPanel] popupImage未设置，无法加载图片");
            return;
        }
        var texture = await HttpHandler.Instance.GetForcePopUpImage();
        // The panel may be closed during the download; OnDestroy has then already run, so a late
        // texture is released here instead of being stored.
        if (texture == null || !popupImage.IsAlive())
        {
            texture?.Release();
            Debug.LogWarning("[ForcePopUpPanel] 弹窗图片加载失败");
            return;
        }
        _loadedTexture = texture;
        _loadedSprite = Sprite.Create(texture);
        popupImage.sprite = _loadedSprite;
        popupImage.color = Color.white;
        Debug.Log("[ForcePopUpPanel] 弹窗图片加载成功");
    }
}
