/*
 * Pins down how CommandLine.Parse turns arguments into a pair of result and error. Good arguments
 * must give a filled CommandLine and a null error; bad ones must give a null result and a message
 * that names the flag.
 */
using App;

namespace App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        // The value -3 starts with a dash yet must be read as the seed, not as another flag;
        // unlike the frame count, a seed may be negative.
        var (parsed, error) = CommandLine.Parse(["--frames", "600", "--data-dir", "/tmp/d", "--screenshot", "s.png", "--scene", "Shop", "--seed", "-3", "--autoplay", "4", "--stop-at", "Win Panel"]);
        Assert.Null(error);
        // Comparing whole objects also checks that nothing beyond the given flags was set.
        Assert.Equal(new CommandLine { Frames = 600, DataDir = "/tmp/d", ScreenshotPath = "s.png", Scene = "Shop", Seed = -3, Autoplay = 4, StopAt = "Win Panel" }, parsed);
        Assert.Equal(new CommandLine { Headless = true, Frames = 60 }, CommandLine.Parse(["--headless", "--frames", "60"]).Parsed);
        // The trailing slash is dropped from both kinds of address.
        Assert.Equal("http://ads.example:8080", CommandLine.Parse(["--ad-exchange", "http://ads.example:8080/"]).Parsed!.AdExchange);
        Assert.Equal("https://cp.example", CommandLine.Parse(["--cp-backend", "https://cp.example/"]).Parsed!.CpBackend);
    }

    /// <summary>
    /// In these rows the expected message comes first and the remaining strings are the arguments
    /// to parse.
    /// </summary>
    [Theory]
    [InlineData("unknown flag \"--fast\"", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, not \"0\"", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not \"ten\"", "--frames", "ten")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--autoplay needs a whole number of at least 1, not \"0\"", "--autoplay", "0")]
    [InlineData("--autoplay needs a value", "--autoplay")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot", "s.png")]
    [InlineData("--ad-exchange needs an http or https address, not \"ftp://x\"", "--ad-exchange", "ftp://x")]
    [InlineData("--ad-exchange needs an http or https address, not \"exchange\"", "--ad-exchange", "exchange")]
    [InlineData("--cp-backend needs an http or https address, not \"cp.example\"", "--cp-backend", "cp.example")]
    public void A_bad_flag_or_value_gives_a_message_instead_of_a_result(string message, params string[] args)
    {
        var (parsed, error) = CommandLine.Parse(args);
        Assert.Null(parsed);
        // Only the beginning is compared, so a message may carry further detail after it.
        Assert.StartsWith(message, error);
    }
}
