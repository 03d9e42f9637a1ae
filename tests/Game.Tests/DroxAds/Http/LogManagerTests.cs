/*
 * Checks how LogManager.Init routes log output to the console, and how HttpHelper.CheckFile
 * compares stored hashes. Init changes static hooks that outlive the test, so the first test saves
 * them before the call and restores them afterwards. Both tests use the fixture's frame loop and
 * its temporary folder.
 */
using DroxAds;
using Engine.Diagnostics;

namespace Game.Tests.DroxAds.Http;

public sealed class LogManagerTests : ExchangeTestBase
{
    [Fact]
    public void Init_sends_the_helper_module_and_file_logs_to_the_console_unchanged()
    {
        var saved = (OrbaltLog.orbaltLog, OrbaltLog.orbaltLogWaring, OrbaltLog.orbaltLogError, CustomLog.path, CustomLog.customLog, CustomLog.customLogWaring, CustomLog.customLogError);
        var console = new MemoryLogSink();
        Debug.AddSink(console);
        try
        {
            // Init runs inside the operation because Exchange.Run first starts the frame loop and
            // sets the fixture's own hooks on the helper. In the opposite order those assignments
            // would replace the ones made by Init.
            Exchange.Run(() =>
            {
                LogManager.Instance.Init();
                return HttpHelper.Instance.GetString("");
            });
            OrbaltLog.LogError("bid failed");

            Assert.Contains((LogLevel.Warning, "url is null or empty"), console.Lines);
            Assert.Contains((LogLevel.Error, "OrbaltLogError:bid failed"), console.Lines);
            // The same text must also be found under its source, so that the console can tell the
            // helper's lines from the module's.
            Assert.Contains("url is null or empty", console.LinesOf(nameof(HttpHelper)));
            Assert.Contains("OrbaltLogError:bid failed", console.LinesOf(nameof(OrbaltLog)));
            Assert.Equal(Exchange.Folder, CustomLog.path);
        }
        finally
        {
            Debug.RemoveSink(console);
            (OrbaltLog.orbaltLog, OrbaltLog.orbaltLogWaring, OrbaltLog.orbaltLogError, CustomLog.path, CustomLog.customLog, CustomLog.customLogWaring, CustomLog.customLogError) = saved;
        }
    }

    [Fact]
    public void A_stored_hash_matches_whatever_its_case_and_surrounding_blanks()
    {
        var path = Path.Combine(Exchange.Folder, "bundle.bin");
        // The hash is stored beside the file under the added ending .mate. Nothing creates
        // bundle.bin itself, so the match rests on the stored text, trimmed and compared without
        // regard to case.
        Exchange.Run(() => InternelSDK.FileTool.Instance.WriteTextAsync(path + ".mate", " 9F86D081884C7D65\n"));

        Assert.True(Exchange.Run(() => HttpHelper.Instance.CheckFile("9f86d081884c7d65", path)));
        Assert.False(Exchange.Run(() => HttpHelper.Instance.CheckFile("0000", path)));
    }
}
