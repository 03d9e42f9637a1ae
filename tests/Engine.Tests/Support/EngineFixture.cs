using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>A headless host over a temporary data folder, with one empty scene loaded.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(Action<World>? install = null, float frameSeconds = 1f / 60f)
    {
        DataFolder = Directory.CreateTempSubdirectory("brewline-test-").FullName;
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = DataFolder,
            Install = world =>
            {
                if (install != null) install(world);
                else world.SceneCatalog.Add(0, "Empty", _ => { });
            },
        }, frameSeconds);
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataFolder { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
