using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Support;

/// <summary>
/// A temporary data folder in which headless hosts start one after another, as runs of the game
/// on one phone would; the log lines of the runs are kept for the test to read.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private HeadlessHost? _host;

    public GameFixture() => Debug.AddSink(Log);

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brewline-game-").FullName;
    public MemoryLogSink Log { get; } = new();
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("no host is running");
    public World World => Host.World;

    public string SavePath => DataFolder + "/SaveData/GameData.txt";

    /// <summary>Starts the whole game from its boot scene, after stopping a host that runs.</summary>
    public HeadlessHost StartGame() => Start(GameContent.Install);

    /// <summary>
    /// Keeps the ads facade on the test SDK (the A/B test's "MAX" side), whose adverts the tests can
    /// pay by hand; on the shipped "OVERSEA" side the stand-in ads bridge shows and pays by itself.
    /// </summary>
    public void KeepAdsOnTestSdk() =>
        File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), """{ "abTest": { "id": "TESTED", "variant": "MAX" } }""");

    /// <summary>Starts a host with one scene made by the given builder.</summary>
    public HeadlessHost StartScene(Action<Engine.Scenes.Scene> build) =>
        Start(world => world.SceneCatalog.Add(0, "Test", build));

    public HeadlessHost Start(Action<World> install)
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HostOptions { DataFolder = DataFolder, Install = install });
        _host.Boot();
        return _host;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Makes the frame loop the test thread's synchronisation context, as the game's main thread has
    /// it, so awaits in game code resume between frames. The test runner gives each test body its
    /// own context, so a test that starts asynchronous game code calls this first.
    /// </summary>
    public void OnFrameLoop() => SynchronizationContext.SetSynchronizationContext(World.MainThread);

    public void Dispose()
    {
        _host?.Dispose();
        Debug.RemoveSink(Log);
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
