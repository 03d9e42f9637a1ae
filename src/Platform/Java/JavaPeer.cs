using System.Runtime.CompilerServices;
using Engine.Core;

namespace Platform.Java;

/// <summary>
/// The Java-side object behind handles: a stand-in instance with its methods by name. Several
/// handles (each getInstance() call gives one) may point at the same peer.
/// </summary>
public sealed class JavaPeer
{
    private static readonly WorldSlot<StrongBox<int>> _lastId = new(static () => new());
    private readonly JavaMethodTable _methods = new();

    public JavaPeer(string className)
    {
        ClassName = className;
        Id = Interlocked.Increment(ref _lastId.Value.Value);
    }

    public string ClassName { get; }
    public int Id { get; }

    /// <summary>Adds an instance method; <paramref name="secretArgs"/> are masked in the call log.</summary>
    public JavaPeer Method(string name, Func<JavaArgs, object?> body, params int[] secretArgs)
    {
        _methods.Add(name, body, secretArgs);
        return this;
    }

    public JavaPeer Method(string name, Action<JavaArgs> body, params int[] secretArgs) =>
        Method(name, args => { body(args); return null; }, secretArgs);

    /// <summary>A new handle to this object, as a Java call returning it would give.</summary>
    public JavaObject NewHandle() => new(this);

    internal JavaMethod? Find(string name) => _methods.Find(name);
}
