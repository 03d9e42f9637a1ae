using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
                Assert.Equal(0, PreferenceStore.GetInt("audioFlag"));
                PreferenceStore.SetInt("audioFlag", 1);
            }
            Assert.Equal("{\"audioFlag\": 1,", File.ReadAllText(file + ".bad"));
            Assert.True(log.Contains("preferences file"));
            Assert.Equal("{\"audioFlag\":1}", File.ReadAllText(file));
        }
        finally { Debug.RemoveSink(log); }
    }
}
