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
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool _applicationIsQuitting;

    /// <summary>Finds or creates the component; scene objects are made, so main thread only.</summary>
    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
            {
                Debug.LogWarning($"[MonoSingleton] Instance '{typeof(T).FullName}' 已经被销毁，返回null。");
                return null;
            }
            lock (_lock)
            {
                if (_instance.IsAlive()) return _instance;
                _instance = EngineObject.FindObjectOfType<T>();
                if (_instance != null)
                {
                    KeepAlone(_instance.gameObject);
                    return _instance;
                }
                var holder = new GameObject();
                _instance = holder.AddComponent<T>();
                holder.name = "(Singleton) " + typeof(T).Name;
                EngineObject.DontDestroyOnLoad(holder);
                return _instance;
            }
        }
    }

    public static bool HasInstance => _instance.IsAlive() && !_applicationIsQuitting;

    public static T? GetInstanceIfExists() => _applicationIsQuitting || !_instance.IsAlive() ? null : _instance;

    public static bool IsDestroy() => _applicationIsQuitting;

    public static void ResetInstance()
    {
        lock (_lock)
        {
            if (_instance.IsAlive()) EngineObject.Destroy(_instance!.gameObject);
            _instance = null;
            _applicationIsQuitting = false;
        }
    }

    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Debug.LogWarning("[MonoSingleton] 检测到重复的单例实例 '" + typeof(T).Name + "'，销毁重复实例。");
            EngineObject.Destroy(gameObject);
            return;
        }
        _instance = (T)this;
        KeepAlone(gameObject);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _applicationIsQuitting = true;
        _instance = null;
    }

    protected override void OnApplicationQuit() => _applicationIsQuitting = true;

    private static void KeepAlone(GameObject holder)
    {
        if (holder.transform.parent != null) holder.transform.SetParent(null);
        EngineObject.DontDestroyOnLoad(holder);
    }
}
