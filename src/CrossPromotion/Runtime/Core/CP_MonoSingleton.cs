using Engine.Core;

namespace CrossPromotion.Core;

/// <summary>
/// Base of the module's managers: one component of type T, found in the loaded scenes or else
/// created on its own object and kept across scene loads. The host game reaches the module
/// through this too, so a manager is there whichever side asks first.
/// </summary>
public abstract class CP_MonoSingleton<T> : Behaviour where T : CP_MonoSingleton<T>, new()
{
    private sealed class State
    {
        public T? instance;
        public bool applicationIsQuitting;
    }

    private static readonly object _lock = new();
    private static readonly WorldSlot<State> Current = new(static () => new());

    public static T Instance
    {
        get
        {
            // Monitor is re-entrant: a manager that wakes inside this creation may reach other singletons.
            var state = Current.Value;
            lock (_lock)
            {
                if (state.instance.IsAlive()) return state.instance!;
                state.instance = FindObjectOfType<T>() ?? Create();
                return state.instance;
            }
        }
    }

    /// <summary>Whether a manager of this type has been destroyed; the module never asks.</summary>
    public static bool IsDestroy() => Current.Value.applicationIsQuitting;

    protected override void OnDestroy() => Current.Value.applicationIsQuitting = true;

    private static T Create()
    {
        var holder = new GameObject();
        var component = holder.AddComponent<T>();
        holder.name = "(singleton) " + typeof(T).FullName;
        DontDestroyOnLoad(holder);
        return component;
    }
}
