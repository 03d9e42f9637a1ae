using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. Destruction is deferred to the end of the frame;
/// test liveness with <see cref="ObjectLiveness.IsAlive"/>, never with ==.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool destroyed;
    internal bool destroyQueued;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object (and, for a GameObject, its children) at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => World.Current.Lifecycle.QueueDestroy(target);

    /// <summary>Destroys the object after the given scaled delay.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) =>
        World.Current.Lifecycle.QueueDestroy(target, delaySeconds);

    /// <summary>Destroys at once; for tools and tests, not for gameplay.</summary>
    public static void DestroyImmediate(EngineObject? target) => World.Current.Lifecycle.DestroyNow(target);

    public static void DontDestroyOnLoad(EngineObject target) => World.Current.Scenes.KeepAcrossLoads(target);

    public static T Instantiate<T>(T original) where T : EngineObject =>
        Cloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, position, rotation, true);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneQueries.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        SceneQueries.FindAll<T>(includeInactive);
}

public static class ObjectLiveness
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target) => target is not null && !target.destroyed;
}
