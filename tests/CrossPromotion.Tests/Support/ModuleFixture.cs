using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Platform;

namespace CrossPromotion.Tests.Support;

/// <summary>
/// A headless host over a temporary data folder with two scenes, "First" (built by the test)
/// and "Second" (empty), the stand-in phone made without a desktop opener, and the log captured.
/// Given a data folder, it plays a later start of the game on it and leaves the folder in place.
/// </summary>
public sealed class ModuleFixture : IDisposable
{
    private readonly bool _ownsFolder;

    public ModuleFixture(Action<Scene>? buildFirst = null, string? dataFolder = null)
    {
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("brewline-cp-").FullName;
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = DataFolder,
            Install = world =>
            {
                world.SceneCatalog.Add(0, "First", buildFirst ?? (_ => { }));
                world.SceneCatalog.Add(1, "Second", _ => { });
            },
        });
        Host.Boot();
        Phone = PlatformServices.Current;
        Phone.Settings.urls.launch = false;
        Debug.AddSink(Log);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PlatformServices Phone { get; }
    public string DataFolder { get; }
    public MemoryLogSink Log { get; } = new();

    public void LoadSecondScene()
    {
        SceneManager.LoadScene("Second");
        Host.Step();
    }

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Host.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
