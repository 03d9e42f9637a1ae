namespace Platform.Java;

/// <summary>A handle to a Java class: static calls and static field reads. Releasing it does nothing.</summary>
public sealed class JavaClass : IDisposable
{
    private readonly JavaClassDefinition _definition;

    internal JavaClass(JavaClassDefinition definition) => _definition = definition;

    public string Name => _definition.Name;

    public void CallStatic(string method, params object?[] args) =>
        JavaBridge.Invoke<JavaBridge.Void>(Name, _definition.FindStatic(method), method, args);

    /// <summary>A static call returning int, boolean, String or an object (<see cref="JavaObject"/>).</summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        JavaBridge.Invoke<T>(Name, _definition.FindStatic(method), method, args);

    public T GetStatic<T>(string field) => JavaBridge.ReadField<T>(_definition, field);

    public void Dispose() { }

    public override string ToString() => Name;
}
