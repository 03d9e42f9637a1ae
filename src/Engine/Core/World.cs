using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Everything one running game holds: scenes, clocks, routines, systems, preferences and assets.
/// The host creates it and makes it current; the static facades (Time, SceneManager, ...) read it.
/// </summary>
public sealed class World
{
    private static World? _current;
    private readonly List<EngineSystem> _systems = [];
    private readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    private readonly ConcurrentDictionary<object, object> _slots = new();

    public World(WorldOptions options)
    {
        Options = options;
        Time = new TimeState(options.Clock ?? new StopwatchClock());
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneState(this);
        Routines = new Routines(this);
        Invokes = new Invokes(this);
        Delays = new FrameDelays(this);
        MainThread = new FrameSynchronizationContext();
        Preferences = new PreferenceStoreState(Path.Combine(options.DataFolder, PreferenceStoreState.FileName));
        Templates = new TemplateCatalog(this);
        Assets = new AssetCache(options.ContentFolder);
        Random = new GameRandomState(options.Seed);
    }

    /// <summary>The world of the running host; set when a host starts.</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("no world is running: create a host first");
        internal set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    public WorldOptions Options { get; }
    internal TimeState Time { get; }
    internal Lifecycle Lifecycle { get; }
    internal SceneState Scenes { get; }
    internal Routines Routines { get; }
    internal Invokes Invokes { get; }
    internal FrameDelays Delays { get; }
    internal PreferenceStoreState Preferences { get; }
    internal AssetCache Assets { get; }
    internal GameRandomState Random { get; }
    public FrameSynchronizationContext MainThread { get; }
    public IClock RealClock => Time.RealClock;
    public TemplateCatalog Templates { get; }
    public SceneCatalog SceneCatalog => Scenes.Catalog;

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; internal set; }

    /// <summary>The system of that type, created and joined to the frame loop on first use.</summary>
    public T System<T>() where T : EngineSystem, new() =>
        _systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : AddSystem(new T());

    private T AddSystem<T>(T created) where T : EngineSystem
    {
        _systemsByType[typeof(T)] = created;
        var at = _systems.FindIndex(s => s.Order > created.Order);
        _systems.Insert(at < 0 ? _systems.Count : at, created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : null;

    /// <summary>The box that holds a slot's value in this world, made with its initial value on first use.</summary>
    internal StrongBox<T> SlotBox<T>(WorldSlot<T> slot)
    {
        if (_slots.TryGetValue(slot, out var box)) return (StrongBox<T>)box;
        // Slots are read from callback threads too, so a value is made once, under its own slot's lock:
        // making one may wait for a thread that reads another slot. The lock is re-entrant, so an
        // initial value may read other slots on the same thread.
        lock (slot)
        {
            if (_slots.TryGetValue(slot, out box)) return (StrongBox<T>)box;
            var made = new StrongBox<T>(slot.Initial());
            _slots[slot] = made;
            return made;
        }
    }

    /// <summary>Makes this the world the static facades read and installs its main-thread context.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Loads a scene at once; hosts use it to boot.</summary>
    public void LoadSceneNow(SceneCatalog.Entry entry) => Scenes.LoadNow(entry);

    /// <summary>Input, fixed steps, Update, routines, async, animation, LateUpdate: everything before drawing.</summary>
    public void Update(double realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        Scenes.AdvanceLoads();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.BeginFrame());
        Lifecycle.RunPendingStarts();

        while (Time.TakeFixedStep())
        {
            Time.inFixedTimeStep = true;
            Lifecycle.RunFixedUpdates();
            for (var i = 0; i < _systems.Count; i++)
            {
                try { _systems[i].FixedStep(Time.fixedDeltaTime); }
                catch (Exception e) { Debug.LogException(e); }
            }
            Time.inFixedTimeStep = false;
            Routines.ResumeFixedWaits();
        }
        Lifecycle.RunPendingStarts();

        Lifecycle.RunUpdates();
        Routines.ResumeFrameWaits();
        Invokes.RunDue();
        Delays.CompleteDue();
        MainThread.Pump();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.Animate());
        Lifecycle.RunLateUpdates();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.EndUpdate());
    }

    /// <summary>After drawing: end-of-frame routines, destroys, and scene loads asked for this frame.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrameWaits();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.EndFrame());
        Lifecycle.QueueDueTimedDestroys();
        Lifecycle.FlushDestroys();
        Scenes.RunPendingLoads();
        Preferences.SaveChanges();
    }

    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false));
    }

    /// <summary>Tells every behaviour the application quits and saves the preferences.</summary>
    public void Quit()
    {
        Lifecycle.Broadcast(static b => b.OnApplicationQuit());
        Preferences.Save();
    }

    /// <summary>
    /// Destroys every object of every scene, kept ones included, as a closing application does, then
    /// releases what the systems hold (the connection pool's sockets).
    /// </summary>
    public void Shutdown()
    {
        Scenes.UnloadEverything();
        foreach (var system in _systems) (system as IDisposable)?.Dispose();
    }

    private static void Guard(EngineSystem system, Action<EngineSystem> step)
    {
        try { step(system); }
        catch (Exception e) { Debug.LogException(e); }
    }
}

public sealed record WorldOptions
{
    /// <summary>The persistent data folder: saves and preferences live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Level files, data assets, sounds and fonts.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IClock? Clock { get; init; }
    public int Seed { get; init; }
}
