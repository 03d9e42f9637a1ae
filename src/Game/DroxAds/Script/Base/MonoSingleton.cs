using Engine.Core;
using Engine.Diagnostics;

namespace BaseSpace;

/// <summary>
/// Base of a scene component of which one should exist. The first to wake becomes the instance and
/// is kept across scene loads; a later copy destroys its own object. Once the instance is destroyed
/// the class counts as shutting down and hands out nothing until <see cref="ResetInstance"/>.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private sealed class State
    {
        public T? instance;
        public bool applicationIsQuitting;
    }

    private static readonly object _lock = new();
    private static readonly WorldSlot<State> Current = new(static () => new());

    /// <summary>Finds or creates the component; scene objects are made, so main thread only.</summary>
    public static T? Instance
    {
        get
        {
            var state = Current.Value;
            if (state.applicationIsQuitting)
            {
                Debug.LogWarning($"[MonoSingleton] Instance '{typeof(T).FullName}' 已经被销毁，返回null。");
                return null;
            }
            lock (_lock)
            {
                if (state.instance.IsAlive()) return state.instance;
                state.instance = EngineObject.FindObjectOfType<T>();
                if (state.instance != null)
                {
                    KeepAlone(state.instance.gameObject);
                    return state.instance;
                }
                var holder = new GameObject();
                state.instance = holder.AddComponent<T>();
                holder.name = "(Singleton) " + typeof(T).Name;
                EngineObject.DontDestroyOnLoad(holder);
                return state.instance;
            }
        }
    }

    public static bool HasInstance => GetInstanceIfExists() != null;

    public static T? GetInstanceIfExists() => Current.Value is { applicationIsQuitting: false } state && state.instance.IsAlive() ? state.instance : null;

    public static bool IsDestroy() => Current.Value.applicationIsQuitting;

    public static void ResetInstance()
    {
        var state = Current.Value;
        lock (_lock)
        {
            if (state.instance.IsAlive()) EngineObject.Destroy(state.instance!.gameObject);
            state.instance = null;
            state.applicationIsQuitting = false;
        }
    }

    protected override void Awake()
    {
        var state = Current.Value;
        if (state.instance.IsAlive() && !ReferenceEquals(state.instance, this))
        {
            Debug.LogWarning("[MonoSingleton] 检测到重复的单例实例 '" + typeof(T).Name + "'，销毁重复实例。");
            EngineObject.Destroy(gameObject);
            return;
        }
        state.instance = (T)this;
        KeepAlone(gameObject);
    }

    protected override void OnDestroy()
    {
        var state = Current.Value;
        if (!ReferenceEquals(state.instance, this)) return;
        state.applicationIsQuitting = true;
        state.instance = null;
    }

    protected override void OnApplicationQuit() => Current.Value.applicationIsQuitting = true;

    private static void KeepAlone(GameObject holder)
    {
        if (holder.transform.parent != null) holder.transform.SetParent(null);
        EngineObject.DontDestroyOnLoad(holder);
    }
}
