namespace Platform.Java;

/// <summary>
/// The arguments of one Java call as a stand-in reads them. A wrong count or kind is a signature
/// the Java class does not have, so it raises as the phone would.
/// </summary>
public readonly struct JavaArgs(string className, string method, object?[] values)
{
    public int Count => values.Length;

    public JavaArgs Expect(int count)
    {
        if (values.Length != count) throw Mismatch($"taking {count} arguments (given {values.Length})");
        return this;
    }

    public string? String(int index) => Read<string>(index, nullable: true);
    public int Int(int index) => Read<int>(index, nullable: false);
    public bool Bool(int index) => Read<bool>(index, nullable: false);
    public JavaObject? Object(int index) => Read<JavaObject>(index, nullable: true);

    /// <summary>A Java object that must be there (an activity, a context): null raises a NullPointerException.</summary>
    public JavaObject Required(int index, string what) => Object(index) ?? throw JavaException.NullPointer(what);

    /// <summary>A proxy that must implement the named interface, as a Java parameter of that type requires.</summary>
    public JavaProxy Proxy(int index, string interfaceName)
    {
        var proxy = Read<JavaProxy>(index, nullable: true) ?? throw JavaException.NullPointer(interfaceName);
        if (proxy.InterfaceName != interfaceName)
            throw new JavaException($"java.lang.ClassCastException: {proxy.InterfaceName} cannot be cast to {interfaceName}");
        return proxy;
    }

    private T Read<T>(int index, bool nullable)
    {
        if (index >= values.Length) throw Mismatch($"taking at least {index + 1} arguments (given {values.Length})");
        var value = values[index];
        if (value is T typed) return typed;
        if (value == null && nullable) return default!;
        throw Mismatch($"taking {JavaValues.JavaTypeName(typeof(T))} as argument {index + 1} (given {value?.GetType().Name ?? "null"})");
    }

    private JavaException Mismatch(string detail) => JavaException.NoSuchMethod(className, method, detail);
}
