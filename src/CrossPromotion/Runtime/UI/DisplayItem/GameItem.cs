using CrossPromotion.Archive;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.Utils;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// One promoted game in a list: its name, its downloaded icon and its gift badge. Play reports the
/// click and watches for the install; until the game is installed it opens the game's store page or
/// web address, and once installed it opens the reward panel, once a day per game.
/// </summary>
public sealed class GameItem : Behaviour
{
    public Image? gameIcon;
    public Text? gameName;
    public Button? gamePlayButton;
    public Image? giftIcon;
    public Button? iconMainButton;
    public Sprite? needPromotionIcon;
    public Sprite? alreadyPromotionIcon;

    [RuntimeOnly] public GameInfo? gameInfo;
    [RuntimeOnly] public Texture2D? runtimeTexture;
    [RuntimeOnly] public Sprite? runtimeSprite;
    [RuntimeOnly] private int _loadSeq;
    [RuntimeOnly] private Action<bool>? _installCallback;

    /// <summary>Fills the cell and starts its icon download; returns at once.</summary>
    public void InitDisplayItem(GameInfo? info, CrossPromotionShowType fromShowType)
    {
        if (info == null) return;
        gameInfo = info;
        var load = ++_loadSeq;
        if (gameName != null) gameName.text = info.gameName ?? "";
        if (fromShowType is CrossPromotionShowType.FLOAT or CrossPromotionShowType.SIDEBAR && iconMainButton != null)
        {
            iconMainButton.onClick.RemoveAllListeners();
            iconMainButton.onClick.AddListener(ShowRewardPreview);
        }
        if (gamePlayButton != null)
        {
            gamePlayButton.onClick.RemoveAllListeners();
            gamePlayButton.onClick.AddListener(() => Play().Forget());
        }
        LoadIcon(info.gameIcon ?? "", load).Forget();
    }

    /// <summary>Shows the gift badge of a recommended game: still to give today, or given.</summary>
    public void RefreshPromotionStatus()
    {
        if (giftIcon == null || gameInfo == null) return;
        if (!gameInfo.recommendStatus)
        {
            giftIcon.gameObject.SetActive(false);
            return;
        }
        giftIcon.gameObject.SetActive(true);
        giftIcon.sprite = ArchiveManager.Instance.IsGameAlreadyPromotion(gameInfo.gamePkgName) ? alreadyPromotionIcon : needPromotionIcon;
    }

    protected override void OnDestroy()
    {
        ReleaseIcon();
        if (gameIcon != null) gameIcon.sprite = null;
    }

    private async Task LoadIcon(string address, int load)
    {
        var result = await HttpManager.Instance.DownloadImageAsync(address, useCache: true);
        if (!result.IsSuccess || result.Data == null)
        {
            Debug.LogError("Failed to download image: " + result.ErrorMessage);
            if (this.IsAlive()) RefreshPromotionStatus();
            return;
        }
        var texture = result.Data;
        // The cell was closed or shows another game by now: this picture is nobody's.
        if (!this.IsAlive() || load != _loadSeq || !gameIcon.IsAlive())
        {
            texture.Release();
            return;
        }
        ReleaseIcon();
        runtimeTexture = texture;
        runtimeSprite = Sprite.Create(texture);
        gameIcon.sprite = runtimeSprite;
        RefreshPromotionStatus();
    }

    private void ReleaseIcon()
    {
        runtimeTexture?.Release();
        runtimeTexture = null;
        runtimeSprite = null;
    }

    /// <summary>A recommended game's icon shows its rewards, without the claim button.</summary>
    private void ShowRewardPreview()
    {
        if (gameInfo is not { recommendStatus: true }) return;
        if (UIManager.Instance.OpenPanel(UIPanelName.GetRewardPanel, false) is not GetRewardPanel panel) return;
        panel.gamePkgName = gameInfo.gamePkgName;
        panel.showRewardRecieveButton = false;
        panel.InitUIFunction(false);
    }

    private async Task Play()
    {
        if (gameInfo?.gamePkgName is not { } package) return;
        _installCallback ??= OnInstallStatus;
        CrossPromotionCore.Instance.AddFindTargetGameInstallStatusTask(package, _installCallback);
        await HttpHandler.Instance.ClickGame(package);
    }

    /// <summary>
    /// The install watch's answer, which can come after the panel was closed: a recommended game
    /// installed during the watch still opens its reward panel.
    /// </summary>
    private void OnInstallStatus(bool installed)
    {
        var info = gameInfo!;
        if (installed)
        {
            // The reward panel marks the game as rewarded today once the game has the rewards, so a
            // claim that never happened leaves the gift to be had on the next install check.
            if (info.recommendStatus && !ArchiveManager.Instance.IsGameAlreadyPromotion(info.gamePkgName))
            {
                if (UIManager.Instance.OpenPanel(UIPanelName.GetRewardPanel, false) is GetRewardPanel panel)
                    panel.gamePkgName = info.gamePkgName;
            }
        }
        else if (string.IsNullOrEmpty(info.gameUrl))
        {
            UtilsManager.OpenOutSideMarketUrl(info.gamePkgName ?? "");
            Debug.Log("[GameItem] 打开游戏商店");
        }
        else
        {
            UtilsManager.OpenOutSideWebURL(info.gameUrl);
            Debug.Log("[GameItem] 打开游戏商店网站");
        }
        if (this.IsAlive()) RefreshPromotionStatus();
    }
}
