using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Core;
using Engine.Diagnostics;

namespace BaseSpace;

/// <summary>
/// Base of the module's plain service objects: one per class for the whole run of a world, made on
/// the first read of <see cref="Instance"/> under the world's lock, so any thread may be first; the
/// lock is re-entrant, so a constructor may read other singletons on the same thread.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly WorldSlot<T> instance = new(Create);

    protected Singleton() { }

    public static T Instance => instance.Value;

    /// <summary>Set-up a subclass needs; the owner calls it, the base never does.</summary>
    public virtual void Init() { }

    private static T Create()
    {
        try
        {
            var made = new T();
            Debug.Log($"New Instance: {made.GetType().FullName} Hash: {made.GetHashCode()}");
            return made;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            // The caller should see the constructor's own failure, not the reflection wrapper around it.
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
