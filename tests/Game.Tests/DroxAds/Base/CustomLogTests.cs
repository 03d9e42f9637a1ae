/*
 * Checks the file log, which appends a stamped line to a file in its folder and also hands the
 * prefixed message to a per-level output. The log is static, so the constructor points its folder,
 * outputs and clock at this test's own and Dispose puts them back. With the clock fixed, whole
 * lines can be compared exactly. The two destinations are independent: a missing folder or a
 * failed append must not keep the message from the output.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Core;
using Xunit;

namespace Game.Tests.DroxAds.Base;

[Collection(ModuleStatics.Name)]
public sealed class CustomLogTests : IDisposable
{
    /// <summary>
    /// Single-digit parts show the zero padding: 5 milliseconds must be printed as 005.
    /// </summary>
    private static readonly DateTime MayMorning = new(2024, 5, 1, 9, 3, 4, 5);

    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-customlog-").FullName;
    private readonly List<string> _outputs = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the real clock.
    /// </summary>
    private readonly Func<DateTime> _realClock = CustomLog.clock;

    public CustomLogTests()
    {
        // The log's outputs belong to a world; no frame loop runs here, so awaits keep the test's own context.
        var context = SynchronizationContext.Current;
        new World(new WorldOptions { DataFolder = _folder }).MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(context);
        CustomLog.path = _folder;
        CustomLog.customLog = _outputs.Add;
        CustomLog.customLogWaring = _outputs.Add;
        CustomLog.customLogError = _outputs.Add;
        CustomLog.clock = () => MayMorning;
    }

    public void Dispose()
    {
        CustomLog.path = null;
        CustomLog.customLog = CustomLog.customLogWaring = CustomLog.customLogError = null;
        CustomLog.clock = _realClock;
        Directory.Delete(_folder, recursive: true);
    }

    private string LogFile => _folder + "/TestLog";

    public static TheoryData<Action<string>, string> Levels => new()
    {
        { CustomLog.Log, "CustomLog:" },
        { CustomLog.LogWaring, "customLogWaring:" },
        { CustomLog.LogError, "customLogError:" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_appends_the_same_stamped_line_and_hands_on_its_prefix(Action<string> log, string prefix)
    {
        log("x");
        log("y");

        // The file line carries neither prefix nor level; only the output tells the levels apart.
        Assert.Equal("2024-05-01 09:03:04.005     x\n2024-05-01 09:03:04.005     y\n", File.ReadAllText(LogFile, Encoding.UTF8));
        Assert.Equal([prefix + "x", prefix + "y"], _outputs);
    }

    [Fact]
    public async Task A_failed_append_is_logged_in_one_line_and_the_output_still_gets_the_message()
    {
        // This folder is never created, so opening the file for the append fails.
        CustomLog.path = _folder + "/gone";
        var console = new Engine.Diagnostics.MemoryLogSink();
        Engine.Diagnostics.Debug.AddSink(console);
        try { CustomLog.Log("x"); }
        finally { Engine.Diagnostics.Debug.RemoveSink(console); }

        Assert.Single(console.Lines, l => l.Message.StartsWith($"file log: {_folder}/gone/TestLog could not be written", StringComparison.Ordinal));
        Assert.Equal(["CustomLog:x"], _outputs);
        _outputs.Clear();

        // Another thread would block here if the failure had kept the file's lock.
        CustomLog.path = _folder;
        // The write has to come from another thread, because a lock lets its own holder in again
        // and would hide the problem. The timeout turns a hang into a failed test.
        await Task.Run(() => CustomLog.Log("y")).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(["CustomLog:y"], _outputs);
    }

    [Fact]
    public void Without_a_folder_nothing_is_written_but_the_output_still_gets_the_message()
    {
        CustomLog.path = null;
        CustomLog.Log("early");

        Assert.Equal(["CustomLog:early"], _outputs);
        Assert.False(File.Exists(LogFile));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        // The output would add to a plain List from many threads at once, which List does not
        // support.
        CustomLog.customLog = null;
        // The long tail of w makes a line that was split or mixed with another miss the pattern
        // below.
        Parallel.For(0, 400, i => CustomLog.Log("line " + i + " " + new string('w', 200)));

        var lines = File.ReadAllText(LogFile).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(400, lines.Length);
        Assert.All(lines, line => Assert.Matches(new Regex(@"^2024-05-01 09:03:04\.005     line \d+ w{200}$"), line));
    }
}
