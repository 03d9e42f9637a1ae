using CrossPromotion.UI;
using Engine.Core;

namespace CrossPromotion.Tests.Core;

public sealed class ForcePopUpTests
{
    private static Task<CoreFixture> StartAsync() => CoreFixture.StartAsync(install: world =>
    {
        world.Templates.Register(UIManager.PanelPathPrefix + UIPanelName.ForcePopUpPanel,
            () => new GameObject("Pop-up").AddComponent<ForcePopUpPanel>().gameObject);
        world.Templates.Register(UIManager.PanelPathPrefix + UIPanelName.GetRewardPanel, () =>
        {
            var panel = new GameObject("Reward").AddComponent<GetRewardPanel>();
            panel.panelName = UIPanelName.GetRewardPanel;
            return panel.gameObject;
        });
    });

    private static int OpenPopUps(CoreFixture f) =>
        f.Ui.displayPanelList.Count(p => p.IsAlive() && p.GetComponent<ForcePopUpPanel>() != null);

    private static void Check(CoreFixture f, string what)
    {
        var lines = f.Module.Log.Lines.Count;
        f.Core.OnReportLevelForForcePopup();
        f.StepUntil(() => f.Module.Log.Lines.Skip(lines).Any(l => l.Message.StartsWith("[CrossPromotion] 满足弹出条件", StringComparison.Ordinal)
            || l.Message.StartsWith("[CrossPromotion] 不满足弹出条件", StringComparison.Ordinal)), what);
        f.Module.Host.Step();
    }

    [Theory]
    [InlineData(3, 3, 0, 2, true)]
    [InlineData(2, 3, 0, 2, false)]
    [InlineData(3, 3, 2, 2, false)]
    public async Task The_pop_up_opens_when_the_levels_are_done_and_the_adverts_are_short(int games, int needGames, int ads, int needAds, bool opens)
    {
        await using var f = await StartAsync();
        f.StartUp();
        f.Backend.BoxNeedGameTimes = needGames;
        f.Backend.BoxNeedAdTimes = needAds;
        var account = f.Backend.AccountOf(f.Uid);
        (account.GameTimes, account.AdTimes) = (games, ads);

        Check(f, "the box check");

        Assert.Equal(opens ? 1 : 0, OpenPopUps(f));
        Assert.True(f.Module.Log.Contains($"[CrossPromotion] UserBoxInfo - 阶段:0, 关卡:{games}/{needGames}, 广告:{ads}/{needAds}"));
    }

    [Fact]
    public async Task An_open_pop_up_or_reward_panel_blocks_another_and_a_closed_stage_opens_no_more()
    {
        await using var f = await StartAsync();
        f.StartUp();
        f.Backend.AccountOf(f.Uid).GameTimes = f.Backend.BoxNeedGameTimes;

        var reward = f.Ui.OpenPanel(UIPanelName.GetRewardPanel, false)!;
        Check(f, "a check under the reward panel");
        Assert.Equal(0, OpenPopUps(f));
        Assert.True(f.Module.Log.Contains("[CrossPromotion] 阶段 0 有其他面板打开，跳过ForcePopUpPanel弹出（不记录）"));
        reward.CloseUIItem();

        Check(f, "the first pop-up");
        Check(f, "a second report while the pop-up is open");
        Assert.Equal(1, OpenPopUps(f));

        var popUp = f.Ui.displayPanelList.Select(p => p.GetComponent<ForcePopUpPanel>()).Single(p => p != null)!;
        Assert.Equal(0, popUp.CurrentStage);
        popUp.OnCloseButtonClicked();
        f.Module.Host.Step();
        Check(f, "a report after closing");

        Assert.Equal(0, OpenPopUps(f));
        Assert.True(ForcePopUpPanel.HasShownInStage(0));
        Assert.True(f.Module.Log.Contains("[ForcePopUpPanel] 阶段 0 已标记为已显示（首次）"));
    }
}
