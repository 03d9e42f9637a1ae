/*
 * Checks remote configuration from start to live edit: the file in the data folder, the values
 * read from it, and the update event. The test object listens to the static event for its whole
 * life and notes each update in a list. Tests call Initialize, step until the list grows, then
 * edit the file and wait again.
 */
using Platform.Sdk;
using Platform.Tests.Support;

namespace Platform.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly PlatformFixture _phone = new();
    private readonly List<(string Variant, bool OnMainThread)> _updates = [];

    /// <summary>
    /// The phone is made by the field initialiser, so it exists before the first update can be
    /// heard.
    /// </summary>
    public RemoteConfigTests() => GameAnalyticsSdk.OnRemoteConfigsUpdated += Heard;

    public void Dispose()
    {
        // The event is static, so a handler left on it would outlive this test and hear updates
        // meant for the next one.
        GameAnalyticsSdk.OnRemoteConfigsUpdated -= Heard;
        _phone.Dispose();
    }

    private string ConfigFile => Path.Combine(_phone.DataFolder, "remote-config.json");

    /// <summary>
    /// Reads the variant inside the handler, so the new values must already be in place when the
    /// event is raised.
    /// </summary>
    private void Heard() => _updates.Add((GameAnalyticsSdk.GetABTestingVariantId(), _phone.World.MainThread.IsMainThread));

    [Fact]
    public void The_shipped_file_is_copied_on_first_run_and_its_values_arrive_after_initialisation()
    {
        Assert.True(File.Exists(ConfigFile));
        // The file is there, but before initialisation the caller's default is still returned.
        Assert.Equal("7", GameAnalyticsSdk.GetRemoteConfigsValueAsString("INTER_ADS", "7"));
        Assert.Equal("", GameAnalyticsSdk.GetABTestingId());

        GameAnalyticsSdk.Initialize();
        _phone.StepUntil(() => _updates.Count == 1, "first update");

        Assert.True(GameAnalyticsSdk.IsRemoteConfigsReady());
        Assert.Equal("30", GameAnalyticsSdk.GetRemoteConfigsValueAsString("INTER_ADS", "7"));
        // A key the file does not have gives the caller's default even when the values are ready.
        Assert.Equal("7", GameAnalyticsSdk.GetRemoteConfigsValueAsString("NOT_A_KEY", "7"));
        Assert.Equal(("TESTED", "OVERSEA"), (GameAnalyticsSdk.GetABTestingId(), GameAnalyticsSdk.GetABTestingVariantId()));
    }

    [Fact]
    public void An_edit_while_the_game_runs_raises_one_update_on_the_main_thread()
    {
        GameAnalyticsSdk.Initialize();
        _phone.StepUntil(() => _updates.Count == 1, "first update");

        // Both values change in a single write, so one update has to bring the two together.
        File.WriteAllText(ConfigFile, File.ReadAllText(ConfigFile).Replace("OVERSEA", "MAX").Replace("\"30\"", "\"45\""));
        _phone.StepUntil(() => _updates.Count == 2, "update after the edit");
        // At least 200 milliseconds more, so that a duplicate update for the same edit would show
        // up in the list.
        for (var i = 0; i < 20; i++) { _phone.Host.Step(); Thread.Sleep(10); }

        Assert.Equal([("OVERSEA", true), ("MAX", true)], _updates);
        Assert.Equal("45", GameAnalyticsSdk.GetRemoteConfigsValueAsString("INTER_ADS", "0"));
    }

    [Fact]
    public void An_unreadable_edit_is_logged_and_the_last_values_stay()
    {
        GameAnalyticsSdk.Initialize();
        _phone.StepUntil(() => _updates.Count == 1, "first update");

        // The JSON stops where a value should follow, as in a half-finished save.
        File.WriteAllText(ConfigFile, "{ \"configs\": ");
        // The error line proves the edit was read; without this wait the checks below would pass
        // before anything had happened.
        _phone.StepUntil(() => _phone.Log.Contains("remote-config.json is not valid"), "the error line");

        Assert.Single(_updates);
        Assert.Equal("30", GameAnalyticsSdk.GetRemoteConfigsValueAsString("INTER_ADS", "0"));
    }
}
