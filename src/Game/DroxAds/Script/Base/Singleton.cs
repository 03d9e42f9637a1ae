using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Diagnostics;

namespace BaseSpace;

/// <summary>
/// Base of the module's plain service objects: one per class for the whole process, made on the
/// first read of <see cref="Instance"/> under the class's own lock, so any thread may be first.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly object objLock = new();
    private static T? instance;

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            // Taken on every read, not only at creation; the lock is re-entrant, so a constructor may
            // read other singletons (or this one's lock again) on the same thread.
            lock (objLock)
            {
                if (instance == null)
                {
                    instance = Create();
                    Debug.Log($"New Instance: {instance.GetType().FullName} Hash: {instance.GetHashCode()}");
                }
                return instance;
            }
        }
    }

    /// <summary>Set-up a subclass needs; the owner calls it, the base never does.</summary>
    public virtual void Init() { }

    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            // The caller should see the constructor's own failure, not the reflection wrapper around it.
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }
}
