using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Creates the world, boots the first scene and runs frames; subclasses decide the clock and drawing.</summary>
public abstract class GameHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private bool _quit;

    protected GameHost(HostOptions options, IClock clock)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        World = new World(new WorldOptions
        {
            DataFolder = options.DataFolder,
            ContentFolder = options.ContentFolder,
            Clock = clock,
            Seed = options.Seed,
        });
        World.MakeCurrent();
        options.Install?.Invoke(World);
    }

    public HostOptions Options { get; }
    public World World { get; }

    /// <summary>Loads the start scene at once, so its objects are awake when this returns.</summary>
    public void Boot()
    {
        var catalog = World.SceneCatalog;
        var entry = Options.StartScene == null ? catalog.Entries.FirstOrDefault() : catalog.Resolve(Options.StartScene);
        if (entry == null) throw new InvalidOperationException($"no scene \"{Options.StartScene}\" in the build list");
        World.LoadSceneNow(entry);
    }

    /// <summary>One whole frame of the given real length.</summary>
    protected void RunFrame(double realDeltaSeconds)
    {
        World.Update(realDeltaSeconds);
        Draw();
        World.EndFrame();
    }

    protected virtual void Draw() { }

    public void Pause(bool paused) => World.Pause(paused);

    /// <summary>Sends OnApplicationQuit and saves preferences; safe to call more than once.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        World.Quit();
    }

    /// <summary>Quits, then destroys every object so that nothing of this world stays alive for the next one.</summary>
    public virtual void Dispose()
    {
        Quit();
        World.Shutdown();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GC.SuppressFinalize(this);
    }

    protected static void LogFatal(Exception e) => Debug.LogError($"frame failed: {e}");
}
