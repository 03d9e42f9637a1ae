/*
 * Checks the messages PlumraGAManager sends through its Java SDK, call by call and in order. The
 * constructor starts a scene holding the reporter, a test then quits the host or calls GameStart,
 * and Message turns the recorded SDK calls into text to compare. A message opens with CreateMsg,
 * sets its fields, and ends with PostMsg and CompleteMsg. The device category and a call that
 * throws midway are covered as well.
 */
using Assets.Scripts.Manager;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.BridgeSdk;

/// <summary>The reporting service's messages: the quit message on quit, and the start message nothing sends.</summary>
public sealed class ReportingMessageTests : IDisposable
{
    private const string Sdk = "com.morrowfin.plumrainit.PlumraSDKInit.";

    private readonly GameFixture _game = new();
    private PlumraGAManager _reporter = null!;

    public ReportingMessageTests() =>
        _game.StartScene(_ => _reporter = new GameObject(nameof(PlumraGAManager)).AddComponent<PlumraGAManager>());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so it must be read only after the fixture has started the scene.
    /// </summary>
    private static PlatformServices Phone => PlatformServices.Current;

    /// <summary>
    /// Renders a call as "SetMsg(pack_name, com.brewline.game)" and adds " ! " with the error if it
    /// threw. A null argument joins as nothing, so "SetMsg(gaid, )" stands for null and empty
    /// alike.
    /// </summary>
    private static List<string> Message() =>
        Phone.Calls.All.Where(c => c.Target.StartsWith(Sdk, StringComparison.Ordinal))
            .Select(c => $"{c.Target[Sdk.Length..]}({string.Join(", ", c.Args)}){(c.Error == null ? "" : " ! " + c.Error)}").ToList();

    private static int Now() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    [Fact]
    public void Quitting_posts_the_quit_message_field_by_field_once()
    {
        _reporter.packName = "com.brewline.game";
        _game.Step(3);
        Assert.Empty(Message());

        var before = Now();
        _game.Host.Quit();
        // The second quit must add nothing; the full list compared below would otherwise hold a
        // second message.
        _game.Host.Quit();

        var sent = Message();
        // Index 9 is the client_time call. The slice drops the text before the number and the
        // closing bracket, leaving the Unix seconds.
        var clientTime = int.Parse(sent[9]["SetMsgInt(client_time, ".Length..^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(clientTime, before, Now());
        Assert.Equal(
        [
            "CreateMsg()", "SetMsg(game_id, )", "SetMsg(pack_name, com.brewline.game)", "SetMsg(gaid, )", "SetMsg(device_category, phone)",
            "SetMsg(uin, )", "SetMsg(role_name, )", "SetMsg(role_id, )",
            $"SetMsgInt(allonline_time, {clientTime})", $"SetMsgInt(client_time, {clientTime})",
            "PostMsg(60001, 601)", "CompleteMsg()",
        ], sent);
        Assert.Single(_game.Log.Lines, l => l.Message == "========== Game Quit Plumra");
    }

    [Fact]
    public void The_start_message_carries_its_six_fields_and_its_own_codes()
    {
        _reporter.GameStart();

        var sent = Message();
        // The opening call and the first five fields; the sixth, client_time, is matched by prefix
        // alone because its value comes from the clock.
        Assert.Equal(["CreateMsg()", "SetMsg(game_id, )", "SetMsg(pack_name, )", "SetMsg(gaid, )", "SetMsg(device_category, phone)", "SetMsg(enter_id, )"], sent[..6]);
        Assert.StartsWith("SetMsgInt(client_time, ", sent[6], StringComparison.Ordinal);
        Assert.Equal(["PostMsg(10001, 101)", "CompleteMsg()"], sent[7..]);
        Assert.Contains("========== Game Start Plumra", _game.Log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Only a handheld can be a tablet, and only if its model contains "iPad" in exactly that case:
    /// "ipad" gives phone. Other device types give pc even with an iPad model.
    /// </summary>
    [Theory]
    [InlineData("handheld", "Desktop Phone", "phone")]
    [InlineData("handheld", "iPad13,8", "tablet")]
    [InlineData("handheld", "ipad", "phone")]
    [InlineData("desktop", "iPad13,8", "pc")]
    [InlineData("console", "Desktop Phone", "pc")]
    [InlineData("unknown", "Desktop Phone", "pc")]
    public void The_device_category_follows_the_device_type_and_model(string deviceType, string model, string category)
    {
        Phone.Settings.device.deviceType = deviceType;
        Phone.Settings.device.model = model;

        Assert.Equal(category, PlumraGAManager.GetDeviceCate());
    }

    [Fact]
    public void A_failing_call_ends_the_message_there_and_the_game_still_quits()
    {
        Phone.Faults.Inject(Sdk + "SetMsgInt", "java.lang.IllegalStateException: not started");

        _game.Host.Quit();

        var sent = Message();
        Assert.EndsWith("! java.lang.IllegalStateException: not started", sent[^1], StringComparison.Ordinal);
        // CreateMsg and seven SetMsg calls succeed and the first SetMsgInt throws, which makes
        // nine. PostMsg and CompleteMsg are never reached, so nothing is posted.
        Assert.Equal(9, sent.Count);
        Assert.DoesNotContain(_game.Log.Lines, l => l.Message == "========== Game Quit Plumra");
        Assert.Contains(_game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("not started", StringComparison.Ordinal));
    }
}
