using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Which scenes are loaded, which one new objects join, and the loads waiting for the end of the frame.
/// </summary>
internal sealed class SceneState(World world)
{
    private const float LoadProgressPerFrame = 0.45f;

    private readonly Scene _kept = new("DontDestroyOnLoad", -1) { isLoaded = true, isLive = true };
    private readonly List<AsyncOperation> _loading = [];
    private Scene? _active;
    private Scene? _building;
    private SceneCatalog.Entry? _pendingLoad;
    private int _templateDepth;

    public SceneCatalog Catalog { get; } = new();
    public event Action<Scene>? SceneLoaded;

    public Scene Active => _active ??= new Scene("Untitled", -1) { isLoaded = true, isLive = true };

    public IEnumerable<Scene> Loaded
    {
        get
        {
            if (_active != null) yield return _active;
            yield return _kept;
        }
    }

    /// <summary>While a template builds, new objects belong to no scene and never wake.</summary>
    public void BeginTemplate() => _templateDepth++;
    public void EndTemplate() => _templateDepth--;

    public void Adopt(GameObject gameObject)
    {
        if (_templateDepth > 0) return;
        var scene = _building ?? Active;
        gameObject.scene = scene;
        scene.roots.Add(gameObject);
    }

    /// <summary>Keeps scene membership and the root list in step with a new parent; waking is the caller's.</summary>
    public void OnParentChanged(GameObject gameObject)
    {
        var parent = gameObject.transform.parent;
        var scene = parent == null ? gameObject.scene : parent.gameObject.scene;
        if (gameObject.scene != null && (parent != null || scene != gameObject.scene)) gameObject.scene.roots.Remove(gameObject);
        if (scene != gameObject.scene) MoveTree(gameObject, scene);
        if (parent == null && scene != null && !scene.roots.Contains(gameObject)) scene.roots.Add(gameObject);
    }

    /// <summary>Puts a detached tree (a fresh clone) into a scene and wakes it.</summary>
    public void Place(GameObject root, Transform? parent)
    {
        if (parent != null)
        {
            root.transform.SetParent(parent, false);
            return;
        }
        var scene = _building ?? Active;
        MoveTree(root, scene);
        scene.roots.Add(root);
        root.RefreshActiveInHierarchy();
        world.Lifecycle.WakeTree(root);
    }

    public void KeepAcrossLoads(EngineObject target)
    {
        var gameObject = target as GameObject ?? (target as Component)?.gameObject;
        if (gameObject == null) return;
        var root = gameObject.transform.root.gameObject;
        if (root.scene == _kept) return;
        root.scene?.roots.Remove(root);
        MoveTree(root, _kept);
        _kept.roots.Add(root);
    }

    public bool IsKept(GameObject gameObject) => gameObject.transform.root.gameObject.scene == _kept;

    public void Forget(GameObject gameObject) => gameObject.scene?.roots.Remove(gameObject);

    public int RootIndexOf(GameObject gameObject) => gameObject.scene?.roots.IndexOf(gameObject) ?? -1;

    public SceneCatalog.Entry Resolve(int buildIndex) =>
        Catalog.Find(buildIndex) ?? throw new ArgumentException($"no scene with build index {buildIndex}");

    public SceneCatalog.Entry Resolve(string name) =>
        Catalog.Find(name) ?? throw new ArgumentException($"no scene named \"{name}\"");

    public void QueueLoad(SceneCatalog.Entry entry) => _pendingLoad = entry;

    public AsyncOperation QueueLoadAsync(SceneCatalog.Entry entry)
    {
        var operation = new AsyncOperation(entry);
        _loading.Add(operation);
        return operation;
    }

    /// <summary>Frame start: background loads make progress up to the activation gate.</summary>
    public void AdvanceLoads()
    {
        foreach (var operation in _loading)
            operation.progress = MathF.Min(0.9f, operation.progress + LoadProgressPerFrame);
    }

    /// <summary>End of frame: performs the load asked for this frame, or the first background load allowed to activate.</summary>
    public void RunPendingLoads()
    {
        if (_pendingLoad is { } entry)
        {
            _pendingLoad = null;
            LoadNow(entry);
            return;
        }
        for (var i = 0; i < _loading.Count; i++)
        {
            var operation = _loading[i];
            if (!operation.allowSceneActivation || operation.progress < 0.9f) continue;
            _loading.RemoveAt(i);
            LoadNow(operation.entry);
            operation.Complete();
            return;
        }
    }

    /// <summary>Unloads every scene but the kept one, builds the next and wakes what it made.</summary>
    public void LoadNow(SceneCatalog.Entry entry)
    {
        if (_active != null)
        {
            var old = _active;
            foreach (var root in old.roots.ToArray()) world.Lifecycle.DestroyNow(root);
            old.isLoaded = false;
            old.isLive = false;
        }

        var scene = new Scene(entry.Name, entry.BuildIndex) { isLoaded = true };
        _active = scene;
        _building = scene;
        try { entry.Build(scene); }
        catch (Exception e) { Debug.LogError($"building scene \"{entry.Name}\" failed: {e}"); }
        finally { _building = null; }

        scene.isLive = true;
        foreach (var root in scene.roots.ToArray()) // a root that keeps itself across loads leaves the list as it wakes
        {
            root.RefreshActiveInHierarchy();
            world.Lifecycle.WakeTree(root);
        }
        SceneLoaded?.Invoke(scene);
    }

    public void UnloadEverything()
    {
        foreach (var scene in Loaded.ToArray())
        foreach (var root in scene.roots.ToArray())
            world.Lifecycle.DestroyNow(root);
    }

    /// <summary>
    /// Visits the objects of the loaded scenes depth first, in scene order, until a visit says stop,
    /// and gives the object it stopped at. The child lists are read in place, so nothing is copied,
    /// and a visit must not add, remove or move objects.
    /// </summary>
    public GameObject? FirstLiveObject<TState>(TState state, Func<GameObject, TState, bool> stop)
    {
        if (_active != null)
            foreach (var root in _active.roots)
                if (FirstIn(root, state, stop) is { } found) return found;
        foreach (var root in _kept.roots)
            if (FirstIn(root, state, stop) is { } found) return found;
        return null;
    }

    private static GameObject? FirstIn<TState>(GameObject gameObject, TState state, Func<GameObject, TState, bool> stop)
    {
        if (stop(gameObject, state)) return gameObject;
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++)
            if (FirstIn(children[i].gameObject, state, stop) is { } found) return found;
        return null;
    }

    private static void MoveTree(GameObject gameObject, Scene? scene)
    {
        gameObject.scene = scene;
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++) MoveTree(children[i].gameObject, scene);
    }
}
