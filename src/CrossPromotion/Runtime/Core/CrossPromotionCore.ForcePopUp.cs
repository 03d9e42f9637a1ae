using System.Globalization;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Diagnostics;
using Engine.Timing;

namespace CrossPromotion.Core;

public sealed partial class CrossPromotionCore
{
    /// <summary>After a level report: the pop-up shows once per box stage while levels are done and adverts are short.</summary>
    public void OnReportLevelForForcePopup() => FrameTask.StartOnFrameLoop(CheckForcePopUp);

    /// <summary>Levels for the next box done, adverts for it still short: the pop-up's and the red dot's condition.</summary>
    public static bool WaitsOnlyForAdverts(UserBoxInfo box) =>
        box.nextBoxGameTimes >= box.nextBoxNeedGameTimes && box.nextBoxAdTimes < box.nextBoxNeedAdTimes;

    private async Task CheckForcePopUp()
    {
        Debug.Log("[CrossPromotion] OnReportLevelForForcePopup 被调用");
        var box = await HttpHandler.Instance.GetUserBoxInfo();
        if (box == null)
        {
            Debug.LogWarning("[CrossPromotion] 获取UserBoxInfo失败，无法检查ForcePopUpPanel弹出条件");
            return;
        }
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] UserBoxInfo - 阶段:{0}, 关卡:{1}/{2}, 广告:{3}/{4}", box.openBoxTimes,
            box.nextBoxGameTimes, box.nextBoxNeedGameTimes, box.nextBoxAdTimes, box.nextBoxNeedAdTimes));
        if (!WaitsOnlyForAdverts(box))
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] 不满足弹出条件 - 关卡达标:{0}, 广告未达标:{1}",
                box.nextBoxGameTimes >= box.nextBoxNeedGameTimes, box.nextBoxAdTimes < box.nextBoxNeedAdTimes));
            return;
        }
        var stage = box.openBoxTimes;
        var shown = ForcePopUpPanel.HasShownInStage(stage);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] 满足弹出条件 - 阶段:{0}, 是否已弹出过:{1}", stage, shown));
        if (!shown) ShowForcePopUpPanel(stage);
    }

    public void ShowForcePopUpPanel(int stage)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] ShowForcePopUpPanel 被调用 - 阶段:{0}", stage));
        var ui = UIManager.Instance;
        if (ui.HasOtherPanelOpen(UIPanelName.ForcePopUpPanel))
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] 阶段 {0} 有其他面板打开，跳过ForcePopUpPanel弹出（不记录）", stage));
            return;
        }
        // Two reports in a row would stack a second pop-up over the first; the open one is enough.
        if (ui.IsPanelOpen(UIPanelName.ForcePopUpPanel))
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] stage {0}: a forced pop-up is already open, not opening another", stage));
            return;
        }
        Debug.Log("[CrossPromotion] 开始打开ForcePopUpPanel...");
        var panel = ui.OpenPanel(UIPanelName.ForcePopUpPanel, false);
        if (panel == null)
        {
            Debug.LogError("[CrossPromotion] ForcePopUpPanel 打开失败，panel 为 null!");
            return;
        }
        if (panel is not ForcePopUpPanel popUp)
        {
            Debug.LogWarning("[CrossPromotion] panel 不是 ForcePopUpPanel 类型!");
            return;
        }
        popUp.SetCurrentStage(stage);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] 阶段 {0} 首次可以看广告，ForcePopUpPanel已弹出", stage));
    }
}
