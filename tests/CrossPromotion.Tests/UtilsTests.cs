/*
 * Checks the input rules, the installed-package query, the opening of links and the formatting of
 * timestamps. Apart from the plain input checks, the tests work through the fixture's simulated
 * phone and log: they set up packages, settings or faults, call the utility, then read the
 * recorded calls and log lines. Each test gets its own fixture and disposes it.
 */
using CrossPromotion.Tests.Support;
using CrossPromotion.Utils;
using Engine.Diagnostics;

namespace CrossPromotion.Tests;

public sealed class UtilsTests : IDisposable
{
    /// <summary>
    /// Serves both to find the recorded calls and to inject the fault, so it has to match the name
    /// under which the phone records the check.
    /// </summary>
    private const string PackageCheck = "com.custom.zorAds.Utils.AppInstalledAndLaunchable";
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    /// <summary>
    /// With None, or an undefined type such as 9, text only has to be non-blank. A phone is an
    /// optional plus and two to fifteen digits, the first not zero: "+12" passes, "+1" and sixteen
    /// digits fail. A final line break and non-ASCII digits are accepted. An e-mail needs exactly
    /// one @, no spaces, and a dot with text on both sides after the @.
    /// </summary>
    [Theory]
    [InlineData(InputCheckType.None, "   ", false)]
    [InlineData(InputCheckType.None, "", false)]
    [InlineData(InputCheckType.None, null, false)]
    [InlineData(InputCheckType.None, "x", true)]
    [InlineData((InputCheckType)9, "x", true)]
    [InlineData(InputCheckType.Phone, "+12", true)]
    [InlineData(InputCheckType.Phone, "+1", false)]
    [InlineData(InputCheckType.Phone, "0123456", false)]
    [InlineData(InputCheckType.Phone, "123456789012345", true)]
    [InlineData(InputCheckType.Phone, "1234567890123456", false)]
    [InlineData(InputCheckType.Phone, "123 4567", false)]
    [InlineData(InputCheckType.Phone, "+-123", false)]
    [InlineData(InputCheckType.Phone, "1234567\n", true)]
    [InlineData(InputCheckType.Phone, "1٢٣", true)]
    [InlineData(InputCheckType.Email, "a@b.c", true)]
    [InlineData(InputCheckType.Email, "first.last@mail.example.com", true)]
    [InlineData(InputCheckType.Email, "a@bc", false)]
    [InlineData(InputCheckType.Email, "a@.c", false)]
    [InlineData(InputCheckType.Email, "a @b.c", false)]
    [InlineData(InputCheckType.Email, "a@b.c ", false)]
    [InlineData(InputCheckType.Email, "a@b@c.d", false)]
    [InlineData(InputCheckType.Email, "@b.c", false)]
    [InlineData(InputCheckType.Email, "a@b.", false)]
    public void Input_checks(InputCheckType type, string? input, bool valid) =>
        Assert.Equal(valid, UtilsManager.IsValidInput(type, input));

    [Fact]
    public void An_installed_package_reads_as_installed_and_an_unknown_one_does_not()
    {
        _module.Phone.InstalledPackages.Install("com.example.promoted");

        Assert.True(AndroidUtils.QueryPackage("com.example.promoted"));
        Assert.False(AndroidUtils.QueryPackage("com.example.other"));
        Assert.Empty(_module.Log.Lines);
        // Two queries leave two recorded calls, so each one asks the phone.
        Assert.Equal(2, _module.Phone.Calls.Find(PackageCheck).Count);
    }

    [Fact]
    public void A_missing_tool_class_reads_as_not_installed_with_one_error_line_per_call()
    {
        _module.Phone.InstalledPackages.Install("com.example.promoted");
        // The package is installed, so a false result below can only come from this fault.
        _module.Phone.Faults.Inject(PackageCheck, "java.lang.ClassNotFoundException: com.custom.zorAds.Utils");

        Assert.False(AndroidUtils.QueryPackage("com.example.promoted"));
        Assert.False(AndroidUtils.QueryPackage("com.example.promoted"));

        // Two failing queries must give two lines: the error is logged on each call, not just the
        // first. Only the start of the message is compared.
        Assert.Equal(2, _module.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("[AndroidUtils] 检查应用安装状态失败: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_an_activity_nothing_reads_as_installed()
    {
        _module.Phone.InstalledPackages.Install("com.example.promoted");
        // The package stays installed; only the missing activity makes the query fail, and that
        // too is logged as an error.
        _module.Phone.Settings.hostActivity.present = false;

        Assert.False(AndroidUtils.QueryPackage("com.example.promoted"));
        Assert.Single(_module.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Store_links_name_the_package_and_web_links_go_out_unchanged()
    {
        UtilsManager.OpenOutSideMarketUrl("com.example.promoted");
        UtilsManager.OpenOutSideWebURL("https://games.example.com/promoted?ref=cp");

        // The first argument of each recorded call is the address, listed in the order opened.
        var opened = _module.Phone.Calls.Find("UrlOpener.Open").Select(c => c.Args[0] ?? "").ToArray();
        Assert.Equal(["market://details?id=com.example.promoted", "https://games.example.com/promoted?ref=cp"], opened);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0L)]
    [InlineData(-1L)]
    public void No_timestamp_formats_to_nothing_silently(long? stamp)
    {
        // The formatter is an instance method of a component, so it needs a game object to live
        // on.
        var utils = new Engine.Core.GameObject("utils").AddComponent<UtilsManager>();

        Assert.Null(utils.ConvertJavaTimestampToFormattedString(stamp));
        // Null, zero and negative stamps count as "no time given" and not as errors, hence no log
        // line.
        Assert.Empty(_module.Log.Lines);
    }
}
