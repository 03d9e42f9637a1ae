using CrossPromotion.Core;

namespace CrossPromotion.Tests.Core;

public sealed class InstallWatchTests : IAsyncLifetime
{
    private const string Game = "com.example.promoted";
    private CoreFixture _f = null!;
    private readonly List<(string Callback, bool Installed)> _heard = [];

    public async Task InitializeAsync()
    {
        _f = await CoreFixture.StartAsync();
        _f.StartUp();
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    private CrossPromotionCore Core => _f.Core;

    private Action<bool> Callback(string name) => installed => _heard.Add((name, installed));

    private void StepSeconds(float seconds) => _f.Module.Host.StepSeconds(seconds);

    [Fact]
    public void A_watch_hears_the_state_at_once_then_only_changes_and_ends_when_the_game_is_installed()
    {
        Core.AddFindTargetGameInstallStatusTask(Game, Callback("a"));
        StepSeconds(3.1f);
        _f.Module.Phone.InstalledPackages.Install(Game);
        StepSeconds(1.1f);
        StepSeconds(3);

        Assert.Equal([("a", false), ("a", true)], _heard);
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 点击触发游戏 " + Game + " 安装状态回调: 未安装"));
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 轮询触发游戏 " + Game + " 安装状态回调: 已安装"));
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 检测到游戏 " + Game + " 已安装，移除轮询任务"));
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 从轮询列表移除游戏包名 " + Game));
    }

    [Fact]
    public void A_renewed_watch_takes_the_new_callback_and_hears_the_state_again()
    {
        Core.AddFindTargetGameInstallStatusTask(Game, Callback("a"));
        StepSeconds(200);
        Core.AddFindTargetGameInstallStatusTask(Game, Callback("b"));
        // Past the first watch's five minutes, within the renewed one.
        StepSeconds(200);
        _f.Module.Phone.InstalledPackages.Install(Game);
        StepSeconds(1.1f);

        Assert.Equal([("a", false), ("b", false), ("b", true)], _heard);
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 游戏包名 " + Game + " 已在轮询列表中，刷新轮询时间"));
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 添加游戏包名 " + Game + " 到轮询列表, 当前轮询列表数量: 1"));
    }

    [Fact]
    public void A_watch_times_out_after_five_minutes_and_a_later_install_goes_unheard()
    {
        Core.AddFindTargetGameInstallStatusTask(Game, Callback("a"));
        StepSeconds(302);
        _f.Module.Phone.InstalledPackages.Install(Game);
        StepSeconds(3);

        Assert.Equal([("a", false)], _heard);
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 游戏包名 " + Game + " 轮询超时，移除轮询任务"));
    }

    [Fact]
    public void An_installed_game_is_heard_as_installed_at_once_and_an_empty_name_is_refused()
    {
        _f.Module.Phone.InstalledPackages.Install(Game);

        Core.AddFindTargetGameInstallStatusTask(Game, Callback("a"));
        Core.AddFindTargetGameInstallStatusTask("", Callback("empty"));
        StepSeconds(2);

        Assert.Equal([("a", true)], _heard);
        Assert.True(_f.Module.Log.Contains("[CrossPromotion] 添加轮询任务失败: 游戏包名为空"));
    }
}
