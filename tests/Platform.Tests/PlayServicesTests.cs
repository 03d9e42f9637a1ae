using Platform.Java;
using Platform.Settings;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class PlayServicesTests : IDisposable
{
    private const string Availability = "com.google.android.gms.common.GoogleApiAvailability";
    private const string IdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    private const string Permissions = "androidx.core.content.ContextCompat";
    private const string AdIdPermission = "com.google.android.gms.permission.AD_ID";

    private readonly PlatformFixture _phone = new();

    public void Dispose() => _phone.Dispose();

    /// <summary>
    /// Goes through getInstance on each use, so an answer reflects the settings at that moment.
    /// </summary>
    private int AvailabilityCode() =>
        JavaBridge.FindClass(Availability).CallStatic<JavaObject>("getInstance").Call<int>("isGooglePlayServicesAvailable", _phone.Activity());

    private int PermissionCode() => JavaBridge.FindClass(Permissions).CallStatic<int>("checkSelfPermission", _phone.Activity(), AdIdPermission);

    /// <summary>
    /// May return null: that is the answer when the settings say there is no info.
    /// </summary>
    private JavaObject? IdInfo() => JavaBridge.FindClass(IdClient).CallStatic<JavaObject>("getAdvertisingIdInfo", _phone.Activity());

    [Fact]
    public void By_default_the_services_are_there_the_permission_is_granted_and_an_id_is_given()
    {
        Assert.Equal(0, AvailabilityCode());
        Assert.Equal(0, PermissionCode());
        var info = IdInfo()!;
        // Compared with the setting and not with a fixed text, so a new default id does not break
        // the test.
        Assert.Equal(_phone.Platform.Settings.playServices.advertisingId, info.Call<string>("getId"));
        Assert.False(info.Call<bool>("isLimitAdTrackingEnabled"));
    }

    /// <summary>
    /// Each row gives a label, a change to the settings, a question and the expected answer. The
    /// question takes the test instance as a parameter, because static data has no phone of its own
    /// to ask.
    /// </summary>
    public static TheoryData<string, Action<PlayServicesSettings>, Func<PlayServicesTests, object?>, object?> Outcomes => new()
    {
        { "unavailable", s => s.availability = 9, t => t.AvailabilityCode(), 9 },
        { "denied", s => s.permission = -1, t => t.PermissionCode(), -1 },
        { "no info", s => s.noInfo = true, t => t.IdInfo(), null },
        { "empty id", s => s.advertisingId = "", t => t.IdInfo()!.Call<string>("getId"), "" },
        { "all-zero id", s => s.advertisingId = "00000000-0000-0000-0000-000000000000", t => t.IdInfo()!.Call<string>("getId"), "00000000-0000-0000-0000-000000000000" },
        { "limited tracking", s => s.limitAdTracking = true, t => t.IdInfo()!.Call<bool>("isLimitAdTrackingEnabled"), true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Injected_outcomes_are_what_the_calls_answer(string what, Action<PlayServicesSettings> inject, Func<PlayServicesTests, object?> ask, object? expected)
    {
        // The change must come before the question, since the fixture is already running with its
        // defaults.
        inject(_phone.Platform.Settings.playServices);
        // Equals copes with a null on either side and compares boxed numbers and flags by value: 9
        // matches 9. The label names the row that failed.
        Assert.True(Equals(expected, ask(this)), what);
    }

    [Theory]
    [InlineData(IdClient + ".getAdvertisingIdInfo", "java.io.IOException: Connection failure")]
    [InlineData(Availability + ".isGooglePlayServicesAvailable", "java.lang.SecurityException: not allowed")]
    [InlineData(Permissions + ".checkSelfPermission", "java.lang.RuntimeException: no context")]
    public void Injected_errors_are_raised_with_their_java_message(string target, string message)
    {
        // The target is the class name, a dot and the method name, the same form the call log
        // uses.
        _phone.Platform.Faults.Inject(target, message);

        var error = Assert.Throws<JavaException>(() =>
        {
            // The class at the start of the target picks the helper that reaches the faulty
            // method. A checkSelfPermission target matches neither prefix and falls through to
            // PermissionCode.
            if (target.StartsWith(IdClient, StringComparison.Ordinal)) IdInfo();
            else if (target.StartsWith(Availability, StringComparison.Ordinal)) AvailabilityCode();
            else PermissionCode();
        });

        Assert.Equal(message, error.Message);
    }
}
