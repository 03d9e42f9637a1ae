using Engine.Core;
using Engine.Diagnostics;

namespace CrossPromotion.Core;

/// <summary>Base of a plain object that exists once in a world, made lazily on first use.</summary>
public abstract class CP_Singleton<T> where T : class, new()
{
    private static readonly WorldSlot<T> instance = new(Create);

    public static T Instance => instance.Value;

    private static T Create()
    {
        var made = new T();
        Debug.Log("New Instance:" + made + " Hash :" + made.GetHashCode());
        return made;
    }
}
