using Platform.Android;
using Platform.Java;
using Platform.Recording;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class JavaBridgeTests : IDisposable
{
    private readonly PlatformFixture _phone = new();

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void A_class_that_is_not_there_raises_and_is_recorded()
    {
        var error = Assert.Throws<JavaException>(() => JavaBridge.FindClass("com.example.NotInstalled"));

        Assert.Equal("java.lang.ClassNotFoundException: com.example.NotInstalled", error.Message);
        // A failed class lookup is recorded with the class name as its target, and with the same
        // text as the exception.
        Assert.Equal(error.Message, _phone.Calls.Find("com.example.NotInstalled").Single().Error);
    }

    /// <summary>
    /// Each row breaks one part of a lookup: name, return kind, argument count or argument kind.
    /// The rows hold lambdas because this static data has no phone; the calls must run inside the
    /// test, once its fixture exists.
    /// </summary>
    public static TheoryData<string, Action> MissingMembers => new()
    {
        { "static method", () => JavaBridge.FindClass("java.util.Locale").CallStatic("setDefault") },
        { "instance method", () => JavaBridge.FindClass("java.util.Locale").CallStatic<JavaObject>("getDefault").Call("getDisplayName") },
        { "static field", () => JavaBridge.FindClass("java.util.Locale").GetStatic<JavaObject>("ROOT") },
        { "return kind", () => JavaBridge.FindClass("java.util.Locale").CallStatic<JavaObject>("getDefault").Call<int>("getCountry") },
        { "argument count", () => JavaBridge.FindClass("java.util.Locale").CallStatic<JavaObject>("getDefault").Call<string>("getCountry", 1) },
        { "argument kind", () => JavaBridge.FindClass(Android.Tools.ToolStandIns.PackageUtils).CallStatic<bool>("AppInstalledAndLaunchable", "activity", "com.x") },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public void A_member_or_signature_that_is_not_there_raises(string what, Action call)
    {
        var error = Assert.Throws<JavaException>(call);
        // Java's missing-method and missing-field errors both begin like this, so one check serves
        // every row.
        Assert.Contains("java.lang.NoSuch", error.Message);
        // Several rows first make calls that succeed, so the last record is the one that must
        // carry the error.
        Assert.True(_phone.Calls.All[^1].Error != null, what + " is recorded with its error");
    }

    [Fact]
    public void Static_and_instance_calls_return_values_and_are_recorded_in_order()
    {
        var locale = JavaBridge.FindClass("java.util.Locale").CallStatic<JavaObject>("getDefault");
        var country = locale.Call<string>("getCountry");

        Assert.Equal("US", country);
        // Takes the last two records, so whatever start-up recorded earlier does not matter.
        var calls = _phone.Calls.All.TakeLast(2).ToArray();
        Assert.Equal(["java.util.Locale.getDefault", "java.util.Locale.getCountry"], calls.Select(c => c.Target));
        Assert.All(calls, c => Assert.Equal("main", c.Thread));
        Assert.Equal("US", calls[1].Result);
    }

    [Fact]
    public void The_host_activity_is_read_from_the_player_class_and_a_setting_makes_it_absent()
    {
        Assert.Equal(HostActivity.ActivityClassName, HostActivity.Read()!.ClassName);

        // Changed after a successful read, so the next read must look at the setting again and not
        // reuse its first answer.
        _phone.Platform.Settings.hostActivity.present = false;

        Assert.Null(HostActivity.Read());
        var read = _phone.Calls.Find(HostActivity.PlayerClassName + ".currentActivity");
        // A recorded object is its class name, an @ and a suffix; cutting at the @ leaves the
        // class name. The list must hold exactly the two reads made here, the second with a null
        // result.
        Assert.Equal([HostActivity.ActivityClassName, null], read.Select(r => r.Result?.Split('@')[0]));
    }

    [Fact]
    public void An_injected_fault_raises_its_java_message()
    {
        const string target = "com.vemra.track.TrackUtils.trackAdExposeRevenue";
        _phone.Platform.Faults.Inject(target, "java.lang.RuntimeException: tracker down");
        using var track = JavaBridge.FindClass("com.vemra.track.TrackUtils");

        // Takes the part after the last dot, here trackAdExposeRevenue, so the call and the
        // fault's target cannot drift apart.
        var error = Assert.Throws<JavaException>(() => track.CallStatic(target[(target.LastIndexOf('.') + 1)..], "pkg", "id", 0, "USD", "Rewarded", "p", "DROX"));

        Assert.Equal("java.lang.RuntimeException: tracker down", error.Message);
        // Once the fault is cleared the same call goes through, and the newest record for the
        // target has no error.
        _phone.Platform.Faults.Clear(target);
        track.CallStatic("trackAdExposeRevenue", "pkg", "id", 0, "USD", "Rewarded", "p", "DROX");
        Assert.Null(_phone.Calls.Find(target)[^1].Error);
    }

    [Fact]
    public void The_installed_package_check_follows_changes_made_while_the_game_runs()
    {
        using var utils = JavaBridge.FindClass(Android.Tools.ToolStandIns.PackageUtils);
        // Each use makes a fresh Java call, so the three answers must follow the installed list as
        // it changes.
        bool Installed() => utils.CallStatic<bool>("AppInstalledAndLaunchable", _phone.Activity(), "com.example.other");

        Assert.False(Installed());
        _phone.Platform.InstalledPackages.Install("com.example.other");
        Assert.True(Installed());
        _phone.Platform.InstalledPackages.Uninstall("com.example.other");
        Assert.False(Installed());
    }

    [Fact]
    public void A_null_activity_raises_a_null_pointer_error()
    {
        using var tool = JavaBridge.FindClass(Android.Tools.ToolStandIns.CommonTool);
        // The cast passes one argument that is null; a bare null could be taken as the whole
        // argument array.
        var error = Assert.Throws<JavaException>(() => tool.CallStatic<string>("getGAID", (object?)null));
        Assert.StartsWith("java.lang.NullPointerException", error.Message);
    }

    [Fact]
    public void The_reporting_sdk_refuses_fields_before_a_message_is_begun()
    {
        using var sdk = JavaBridge.FindClass(Android.Tracking.ReportingStandIn.ClassName);
        // No message has been begun, so the field is refused. The same call is accepted below,
        // once CreateMsg has run.
        Assert.Throws<JavaException>(() => sdk.CallStatic("SetMsg", "game_id", ""));

        sdk.CallStatic("CreateMsg");
        sdk.CallStatic("SetMsg", "game_id", "");
        sdk.CallStatic("SetMsgInt", "client_time", 1700000000);
        sdk.CallStatic("PostMsg", "60001", "601");
        sdk.CallStatic("CompleteMsg");

        // Single also proves that the one PostMsg left one record, not two.
        var posted = _phone.Calls.Find("PlumraSDKInit.PostMsg").Single();
        Assert.Equal(["60001", "601"], posted.Args);
        Assert.Equal(CallKind.Call, posted.Kind);
    }
}
