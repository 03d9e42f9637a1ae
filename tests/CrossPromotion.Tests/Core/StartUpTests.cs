using CrossPromotion.Core;
using Engine.Diagnostics;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Core;

public sealed class StartUpTests
{
    // Apps: "own:false" lists this game with the module allowed, "own:true" with it hidden, "other" another game.
    [Theory]
    [InlineData(0, "own:false", true, true)]
    [InlineData(1, "own:false", false, true)]
    [InlineData(2, "own:false", false, false)]
    [InlineData(0, "other", true, false)]
    [InlineData(0, "own:true,own:false", true, false)]
    [InlineData(0, "own:false,own:true", true, true)]
    public async Task The_area_and_the_first_entry_of_this_game_decide_reports_and_showing(int area, string apps, bool canReport, bool canShow)
    {
        await using var f = await CoreFixture.StartAsync(backend =>
        {
            backend.AreaStatus = area;
            var id = 1;
            foreach (var app in apps.Split(','))
                backend.Apps.Add(app == "other"
                    ? new AppEntry(id++, "Other", false, "com.example.other")
                    : new AppEntry(id++, "Brewline", app == "own:true", CoreFixture.OwnPackage));
        });
        var points = new List<int>();
        f.Core.OnIntegralChange += points.Add;
        // The first runner start asks before the start-up has answered; the request waits for it.
        f.Ui.SetCPTypeVisibility(CrossPromotionShowType.FLOAT, true);

        f.StartUp();

        Assert.Equal((canReport, canShow), (f.Core.CanReport, f.Core.CanShow));
        Assert.Equal(canShow, f.Widget("ListEntryIconButton").activeSelf);
        Assert.False(f.Widget("SlideListEntryButton").activeSelf);
        Assert.Equal("{\"phoneMac\":\"" + f.Uid + "\"}", Assert.Single(f.RequestsTo("user/login")).Body);
        Assert.Equal(100, f.Core.UserData!.integral);
        Assert.Equal([100], points);
    }

    [Fact]
    public async Task Without_a_start_up_reply_the_module_stays_shut_and_does_not_log_in()
    {
        await using var f = await CoreFixture.StartAsync();
        f.Backend.Script("areaInfo/appInfo", new ScriptedFault(FaultKind.Status, Status: 404));
        f.Ui.SetCPTypeVisibility(CrossPromotionShowType.FLOAT, true);

        f.StartUp();
        f.Ui.SetCPTypeVisibility(CrossPromotionShowType.FLOAT, true);

        Assert.False(f.Core.CanShow || f.Core.CanReport);
        Assert.False(f.Widget("ListEntryIconButton").activeSelf);
        Assert.Empty(f.RequestsTo("user/login"));
        Assert.Contains(f.Module.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[CrossPromotion] ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_failed_login_and_points_fetch_do_not_stop_the_start_up_and_the_last_points_stay()
    {
        await using var f = await CoreFixture.StartAsync();
        f.Backend.Script("user/login", new ScriptedFault(FaultKind.Status, Status: 404));
        var points = new List<int>();
        f.Core.OnIntegralChange += points.Add;

        f.StartUp();

        Assert.True(f.Core.CanShow);
        Assert.Single(f.RequestsTo("user/getInfo"));
        Assert.NotNull(f.Core.UserData);
        Assert.Equal(0, f.Core.UserData.integral);
        Assert.Empty(points);

        f.Core.UserData = new UserData { integral = 120 };
        f.Core.UserData = null;
        f.Core.UserData = new UserData { integral = 120 };
        f.Core.UserData = new UserData { integral = 80 };

        Assert.Equal(80, f.Core.UserData.integral);
        Assert.Equal([120, 80], points);
    }

    // The reply's host receives the login token and the contact profile, so only a safe one is taken.
    [Theory]
    [InlineData("", false)]
    [InlineData("http://127.0.0.1:1/", false)]
    [InlineData("SELF", true)]
    public async Task The_api_host_of_the_reply_is_taken_only_when_it_is_https_or_the_configured_origin(string apiHost, bool taken)
    {
        await using var f = await CoreFixture.StartAsync();
        f.Backend.ApiHost = apiHost == "SELF" ? f.Server.BaseAddress + "/" : apiHost;

        f.StartUp();

        Assert.Single(f.RequestsTo("user/login"));
        Assert.Equal(100, f.Core.UserData!.integral);
        Assert.Equal(taken ? f.Backend.ApiHost : "", f.Core.ReportDomain);
        Assert.Equal(apiHost.StartsWith("http://127.0.0.1:1", StringComparison.Ordinal), f.Module.Log.Contains("neither https nor the configured origin"));
    }

    [Fact]
    public async Task The_memory_line_comes_at_its_interval_of_at_least_a_second_while_switched_on()
    {
        await using var f = await CoreFixture.StartAsync();
        f.Core.MemoryDiagnosticsIntervalSeconds = 0.2f;
        f.Core.EnableMemoryDiagnostics = true;

        f.Module.Host.StepSeconds(2.5f);
        f.Core.EnableMemoryDiagnostics = false;
        f.Module.Host.StepSeconds(2);

        Assert.Equal(1f, f.Core.MemoryDiagnosticsIntervalSeconds);
        Assert.Equal(3, f.Module.Log.Lines.Count(l => l.Message.StartsWith("[CrossPromotion][Diagnostics] GC内存: ", StringComparison.Ordinal) && l.Message.EndsWith(" MB", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("https://api.example.com", "http://127.0.0.1:5180", true)]
    [InlineData("http://127.0.0.1:5180/other/", "http://127.0.0.1:5180", true)]
    [InlineData("http://127.0.0.1:5181", "http://127.0.0.1:5180", false)]
    [InlineData("http://api.example.com", "https://api.example.com", false)]
    [InlineData("ftp://api.example.com", "http://127.0.0.1:5180", false)]
    [InlineData("not an address", "http://127.0.0.1:5180", false)]
    public void Trusted_api_hosts(string apiHost, string configured, bool trusted) =>
        Assert.Equal(trusted, CrossPromotionCore.IsTrustedApiHost(apiHost, configured));
}
