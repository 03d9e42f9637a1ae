using CrossPromotion.Archive;
using CrossPromotion.Core;
using CrossPromotion.Network;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// Shows the configured install gift and claims it: the whole entry list goes to the host, the
/// game is marked as rewarded today, the gift is reported and the panel closes. Opened without
/// its claim button it only previews the rewards.
/// </summary>
public sealed class GetRewardPanel : UIItem
{
    public const string DEFAULT_CONFIG_PATH = RewardConfig.ResourcePath;

    public Transform? rewardItemDisplayRoot;
    public GameObject? rewardItemPrefab;
    public Button? closeButton;
    public Button? getRewardButton;

    /// <summary>The game whose gift this is. The claim marks it as rewarded today, once the host has the list; openers leave that to it.</summary>
    public string? gamePkgName;

    public RewardConfig? rewardConfig;
    public bool showRewardRecieveButton = true;

    [RuntimeOnly] private bool _claiming;

    protected override void Start()
    {
        LoadRewardConfig();
        CreateRewardItems();
        InitUIFunction(showRewardRecieveButton);
    }

    /// <summary>With the claim button both buttons claim (closing claims too); without it closing only closes.</summary>
    public void InitUIFunction(bool canShowRewardRecieveButton)
    {
        closeButton?.onClick.RemoveAllListeners();
        getRewardButton?.onClick.RemoveAllListeners();
        if (canShowRewardRecieveButton)
        {
            getRewardButton?.gameObject.SetActive(true);
            getRewardButton?.onClick.AddListener(GetReward);
            closeButton?.onClick.AddListener(GetReward);
        }
        else
        {
            getRewardButton?.gameObject.SetActive(false);
            closeButton?.onClick.AddListener(CloseUIItem);
        }
    }

    public void SetRewardRecieveButtonVisibility(bool canShow)
    {
        showRewardRecieveButton = canShow;
        InitUIFunction(canShow);
    }

    public void SetRewardConfig(RewardConfig? config)
    {
        rewardConfig = config;
        ReloadRewardConfig();
    }

    public void ReloadRewardConfig()
    {
        LoadRewardConfig();
        if (rewardItemDisplayRoot != null)
            for (var i = rewardItemDisplayRoot.childCount - 1; i >= 0; i--) DestroyImmediate(rewardItemDisplayRoot.GetChild(i).gameObject);
        CreateRewardItems();
    }

    public void LoadRewardConfig()
    {
        rewardConfig ??= Resources.Load<RewardConfig>(DEFAULT_CONFIG_PATH);
        if (rewardConfig == null)
        {
            Debug.LogError("无法加载奖励配置文件：" + DEFAULT_CONFIG_PATH);
            return;
        }
        if (!rewardConfig.ValidateConfig(out var message)) Debug.LogError("奖励配置验证失败：" + message);
    }

    public void CreateRewardItems()
    {
        if (rewardConfig?.RewardItemConfigs is not { } entries)
        {
            Debug.LogWarning("奖励配置为空，无法创建奖励物品");
            return;
        }
        foreach (RewardItemConfig? entry in entries)
        {
            if (entry == null || !entry.IsValid() || rewardItemPrefab == null)
            {
                Debug.LogWarning("跳过无效的奖励物品配置");
                continue;
            }
            var cell = Instantiate(rewardItemPrefab, rewardItemDisplayRoot);
            if (cell.GetComponent<RewardItem>() is { } item) item.InitDisplay(entry);
            else Debug.LogError("奖励物品预制体缺少 RewardItem 组件");
        }
    }

    public void GetReward() => FrameTask.StartOnFrameLoop(Claim);

    /// <summary>
    /// One claim per panel: both buttons go inert while the gift report is out, so a second press
    /// cannot hand the list over twice. A failing host handler ends the claim and the panel stays open.
    /// </summary>
    private async Task Claim()
    {
        Debug.Log("[GetRewardPanel] 领取奖励");
        if (!showRewardRecieveButton)
        {
            CloseUIItem();
            return;
        }
        if (_claiming) return;
        _claiming = true;
        SetButtonsInteractable(false);

        var handedOver = false;
        if (CrossPromotionCore.Instance.OnGetReward is { } handlers)
        {
            try
            {
                // Without a configuration there is nothing to pay, and the host hears exactly that.
                handlers(rewardConfig?.RewardItemConfigs ?? []);
                handedOver = true;
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                _claiming = false;
                SetButtonsInteractable(true);
                return;
            }
        }
        if (string.IsNullOrEmpty(gamePkgName))
        {
            CloseUIItem();
            return;
        }
        if (handedOver) ArchiveManager.Instance.AddGameAlreadyPromotion(gamePkgName);
        if (await HttpHandler.Instance.ClickGiftGet(gamePkgName)) Debug.Log("[GetRewardPanel] 领取奖励上报成功, 上报包名: " + gamePkgName);
        if (this.IsAlive()) CloseUIItem();
    }

    private void SetButtonsInteractable(bool interactable)
    {
        if (closeButton != null) closeButton.interactable = interactable;
        if (getRewardButton != null) getRewardButton.interactable = interactable;
    }
}
