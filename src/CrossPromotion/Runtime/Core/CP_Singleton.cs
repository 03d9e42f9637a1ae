using Engine.Diagnostics;

namespace CrossPromotion.Core;

/// <summary>Base of a plain object that exists once, made lazily on first use.</summary>
public abstract class CP_Singleton<T> where T : class, new()
{
    private static readonly object objLock = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            lock (objLock)
            {
                if (instance == null)
                {
                    instance = new T();
                    Debug.Log("New Instance:" + instance + " Hash :" + instance.GetHashCode());
                }
                return instance;
            }
        }
    }
}
