/*
 * Checks how PreferenceStore keeps values in preferences.json from one run to the next, and what
 * happens when that file cannot be read or written. Start boots a HeadlessHost on the test's
 * temporary folder, which stands for one run of the program, and disposing the host ends the run.
 * The store is reached through static calls, made here while a host is up. A MemoryLogSink
 * collects what is logged; it is registered on the static Debug class, so each test removes it in
 * a finally block.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The one scene in the catalogue has a builder that does nothing. The caller owns the host and
    /// has to dispose it, which is also what saves the last changes.
    /// </summary>
    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = _folder, Install = w => w.SceneCatalog.Add(0, "Empty", _ => { }) });
        host.Boot();
        return host;
    }

    [Fact]
    public void Values_survive_a_restart_after_save_and_quit_saves_too()
    {
        using (Start())
        {
            PreferenceStore.SetInt("audioFlag", -1);
            PreferenceStore.SetFloat("volume", 0.5f);
            // Quotes and non-ASCII letters in the value test that both escaping and encoding
            // survive the round trip.
            PreferenceStore.SetString("archive_data", "{\"name\":\"Zoë 王\"}");
            PreferenceStore.Save();
            PreferenceStore.SetInt("Consent", 1); // saved by quit, when the host is disposed
        }
        using (Start())
        {
            Assert.Equal(-1, PreferenceStore.GetInt("audioFlag"));
            Assert.Equal(0.5f, PreferenceStore.GetFloat("volume"));
            Assert.Equal("{\"name\":\"Zoë 王\"}", PreferenceStore.GetString("archive_data"));
            Assert.Equal(1, PreferenceStore.GetInt("Consent"));
            Assert.Equal(7, PreferenceStore.GetInt("missing", 7));
            Assert.Equal(3, PreferenceStore.GetInt("archive_data", 3)); // a text entry is not an int
            PreferenceStore.DeleteKey("audioFlag");
            Assert.False(PreferenceStore.HasKey("audioFlag"));
        }
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_logged_and_the_store_starts_empty()
    {
        var file = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(file, "{\"audioFlag\": 1,");
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            using (Start())
            {
                // The text breaks off after a readable entry of 1, yet the answer is 0: nothing is
                // salvaged from a file that does not parse.
                Assert.Equal(0, PreferenceStore.GetInt("audioFlag"));
                PreferenceStore.SetInt("audioFlag", 1);
            }
            Assert.Equal("{\"audioFlag\": 1,", File.ReadAllText(file + ".bad"));
            Assert.True(log.Contains("preferences file"));
            // Neither Save nor Step was called, so it is disposal that wrote this file.
            Assert.Equal("{\"audioFlag\":1}", File.ReadAllText(file));
        }
        finally { Debug.RemoveSink(log); }
    }

    /// <summary>
    /// The first three texts are well-formed JSON but not an object with distinct keys; the last is
    /// not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"AdjustRegister\":1,\"AdjustRegister\":\"x\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("\u0001\u0002 not json")]
    public void Any_unreadable_file_is_logged_once_kept_aside_and_replaced_by_an_empty_store(string text)
    {
        var file = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(file, text);
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            using var host = Start();
            Assert.Equal(0, PreferenceStore.GetInt("AdjustRegister"));
            // The second read checks that asking again does not log the problem again.
            Assert.Equal(0, PreferenceStore.GetInt("AdjustRegister"));
            PreferenceStore.SetInt("AdjustRegister", 1);
            // The host is disposed only after the checks below, so the file they read comes from
            // this step.
            host.Step();

            Assert.Single(log.Lines, l => l.Message.StartsWith("preferences file", StringComparison.Ordinal));
            Assert.Equal(text, File.ReadAllText(file + ".bad"));
            Assert.Equal("{\"AdjustRegister\":1}", File.ReadAllText(file));
        }
        finally { Debug.RemoveSink(log); }
    }

    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame_and_a_failed_write_is_kept_and_tried_again()
    {
        var file = Path.Combine(_folder, "preferences.json");
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            using var host = Start();
            PreferenceStore.SetInt("Adjust", 1);
            PreferenceStore.SetFloat("volume", 0.5f);
            host.Step();
            Assert.Equal("{\"Adjust\":1,\"volume\":0.5}", File.ReadAllText(file)); // no quit needed: a killed run keeps it

            // The temporary file cannot be made: the write fails once, and not again every frame.
            Directory.CreateDirectory(file + ".tmp");
            PreferenceStore.SetInt("AdjustRegister", 1);
            // Three frames with one logged failure: without a new change, the write is not
            // repeated.
            host.Step(3);
            Assert.Single(log.Lines, l => l.Message.StartsWith("preferences could not be saved", StringComparison.Ordinal));
            // The new value stays readable in memory while the file keeps its last good contents.
            Assert.Equal(1, PreferenceStore.GetInt("AdjustRegister"));
            Assert.Equal("{\"Adjust\":1,\"volume\":0.5}", File.ReadAllText(file));

            Directory.Delete(file + ".tmp");
            // A further change sets off the next attempt. It writes AdjustRegister, left over from
            // the failed write, together with audioFlag, in the order the keys were first set.
            PreferenceStore.SetInt("audioFlag", -1);
            host.Step();
            Assert.Equal("{\"Adjust\":1,\"volume\":0.5,\"AdjustRegister\":1,\"audioFlag\":-1}", File.ReadAllText(file));
        }
        finally { Debug.RemoveSink(log); }
    }
}
