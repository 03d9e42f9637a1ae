using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Audio;
using Engine.Diagnostics;

namespace CrossPromotion.UI;

/// <summary>
/// The designer's reward list for install gifts, "Config/RewardConfig" in content. The reward panel
/// shows and hands over only the entry list; the other settings take part in validation.
/// </summary>
public sealed class RewardConfig
{
    public const string ResourcePath = "Config/RewardConfig";

    [JsonInclude] private List<RewardItemConfig> _rewardItemConfigs = [];
    [JsonInclude] private float _itemSpacing = 10;
    [JsonInclude] private string? _rewardPanelTitle = DefaultTitle;
    [JsonInclude] private bool _enableSoundEffect = true;
    [JsonIgnore] private AudioClip? _rewardSoundClip;
    [JsonInclude] private bool _autoValidate = true;
    [JsonInclude] private bool _showValidationWarnings = true;

    private const string DefaultTitle = "获得奖励";

    public List<RewardItemConfig> RewardItemConfigs => _rewardItemConfigs;
    public float ItemSpacing => _itemSpacing;
    public string? RewardPanelTitle => _rewardPanelTitle;
    public bool EnableSoundEffect => _enableSoundEffect;
    public AudioClip? RewardSoundClip => _rewardSoundClip;
    public bool AutoValidate => _autoValidate;
    public bool ShowValidationWarnings => _showValidationWarnings;

    /// <summary>The first problem found, in a fixed order; true when there is none.</summary>
    public bool ValidateConfig(out string errorMessage)
    {
        errorMessage = FirstProblem();
        return errorMessage.Length == 0;
    }

    public void ValidateConfiguration()
    {
        if (_showValidationWarnings && !ValidateConfig(out var message)) Debug.LogWarning("[RewardConfig] 配置验证警告: " + message);
    }

    public void ValidateAllConfigurations()
    {
        if (ValidateConfig(out var message)) Debug.Log("✅ 所有配置验证通过！");
        else Debug.LogError("❌ 配置验证失败: " + message);
    }

    public void AddRewardItem(RewardItemConfig? config)
    {
        if (config == null) return;
        _rewardItemConfigs.Add(config);
        if (_autoValidate) ValidateConfiguration();
    }

    public void RemoveRewardItem(RewardItemConfig? config)
    {
        if (config != null) _rewardItemConfigs.Remove(config);
    }

    public void RemoveRewardItemAt(int index)
    {
        if (index >= 0 && index < _rewardItemConfigs.Count) _rewardItemConfigs.RemoveAt(index);
    }

    public void ClearRewardItems() => _rewardItemConfigs.Clear();

    public int GetValidRewardItemCount() => _rewardItemConfigs.Count(entry => entry != null && entry.IsValid());

    public void ResetToDefaults()
    {
        _rewardItemConfigs.Clear();
        _itemSpacing = 10;
        _rewardPanelTitle = DefaultTitle;
        _rewardSoundClip = null;
        _enableSoundEffect = true;
        _autoValidate = true;
        _showValidationWarnings = true;
        Debug.Log("奖励配置已重置为默认设置");
    }

    public void PrintConfigInfo()
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "奖励配置信息：共 {0} 个奖励物品", _rewardItemConfigs.Count));
        Debug.Log("面板标题: " + _rewardPanelTitle);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "启用音效: {0}", _enableSoundEffect));
        for (var i = 0; i < _rewardItemConfigs.Count; i++)
        {
            RewardItemConfig? entry = _rewardItemConfigs[i];
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "奖励物品 {0}: 名称={1}, 图标={2}, 数量={3}", i + 1, entry?.GetItemName() ?? "",
                entry?.itemIcon?.name ?? "", entry?.itemRewardNum ?? ""));
        }
    }

    public void AddSampleReward()
    {
        _rewardItemConfigs.Add(new RewardItemConfig(null, "100", RewardItemType.Coin, null));
        Debug.Log("已添加示例奖励配置");
    }

    private string FirstProblem()
    {
        if (_rewardItemConfigs is not { Count: > 0 }) return "奖励物品配置列表不能为空";
        for (var i = 0; i < _rewardItemConfigs.Count; i++)
        {
            RewardItemConfig? entry = _rewardItemConfigs[i];
            if (entry == null) return string.Format(CultureInfo.InvariantCulture, "第 {0} 个奖励物品配置为空", i + 1);
            if (entry.itemIcon == null) return string.Format(CultureInfo.InvariantCulture, "第 {0} 个奖励物品缺少图标", i + 1);
            if (string.IsNullOrEmpty(entry.itemRewardNum)) return string.Format(CultureInfo.InvariantCulture, "第 {0} 个奖励物品缺少奖励数量", i + 1);
        }
        if (string.IsNullOrEmpty(_rewardPanelTitle)) return "奖励面板标题不能为空";
        if (_enableSoundEffect && _rewardSoundClip == null) return "启用音效时必须指定音效剪辑";
        return "";
    }
}
