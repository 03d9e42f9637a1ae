using System.Globalization;
using Platform.Device;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly PlatformFixture _phone = new();

    public void Dispose() => _phone.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("/absolute/path/only")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("market://details?id=com.example.game")]
    public void Anything_but_an_absolute_web_address_is_refused_logged_and_recorded(string url)
    {
        Assert.False(UrlOpener.Open(url));

        Assert.Equal(url, _phone.Calls.Find("UrlOpener.Open").Single().Args[0]);
        Assert.True(_phone.Log.Contains("UrlOpener: "));
    }

    [Fact]
    public void A_store_link_is_logged_as_one()
    {
        UrlOpener.Open("market://details?id=com.example.game");
        Assert.True(_phone.Log.Contains("store link, not opened on the desktop: market://details?id=com.example.game"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_store_link_installs_its_package_when_the_setting_says_so(bool setting, bool installed)
    {
        _phone.Platform.Settings.urls.installFromStoreLinks = setting;

        UrlOpener.Open("market://details?id=com.example.game");
        UrlOpener.Open("market://details?ref=nothing");

        Assert.Equal(installed, _phone.Platform.InstalledPackages.Contains("com.example.game"));
        Assert.False(_phone.Platform.InstalledPackages.Contains(""));
    }

    [Theory]
    [InlineData("https://example.com/play?id=1&ref=a b")]
    [InlineData("http://example.com/")]
    public void Web_addresses_are_handed_on(string url)
    {
        Assert.True(UrlOpener.Open(url));
        Assert.Equal("opened", _phone.Calls.Find("UrlOpener.Open").Single().Args[1]);
    }

    [Theory]
    [InlineData("https://user:pass@example.com/x?a=1", "user:pass", "https://{0}@example.com/x?a=1")]
    [InlineData("ftp://me:hunter2@files.example.com", "me:hunter2", "ftp://{0}@files.example.com")]
    [InlineData("https://example.com/people/@me", null, "https://example.com/people/@me")]
    public void A_login_in_an_address_is_masked_in_the_record_and_the_log(string url, string? login, string shown)
    {
        UrlOpener.Open(url);

        var expected = string.Format(CultureInfo.InvariantCulture, shown, login == null ? "" : Platform.Recording.Secret.Mask(login));
        Assert.Equal(expected, _phone.Calls.Find("UrlOpener.Open").Single().Args[0]);
        if (login != null) Assert.DoesNotContain(_phone.Log.Lines, l => l.Message.Contains(login, StringComparison.Ordinal));
    }
}
