using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Platform.Java;

/// <summary>
/// A C# object that implements a Java callback interface. The Java side calls it by method name:
/// a subclass declares methods with the Java names (onAdExpose, onInitComplete) and matching
/// argument counts. Calls arrive on the library's Java thread, never on the game's stack.
/// </summary>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Runs the method of that Java name; raises when this proxy has none.</summary>
    public virtual void Invoke(string methodName, params object?[] args)
    {
        var method = FindMethod(methodName, args.Length)
            ?? throw JavaException.NoSuchMethod(InterfaceName, methodName, $"taking {args.Length} arguments in the proxy {GetType().Name}");
        try { method.Invoke(this, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private MethodInfo? FindMethod(string name, int argumentCount)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in GetType().GetMethods(flags))
            if (method.Name == name && method.GetParameters().Length == argumentCount && method.DeclaringType != typeof(JavaProxy))
                return method;
        return null;
    }

    public override string ToString() => "proxy:" + InterfaceName;
}
