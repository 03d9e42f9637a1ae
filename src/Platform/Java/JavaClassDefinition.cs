namespace Platform.Java;

/// <summary>A stand-in Java class: its static methods and static fields by name.</summary>
public sealed class JavaClassDefinition(string name)
{
    private readonly JavaMethodTable _statics = new();
    private readonly Dictionary<string, Func<object?>> _fields = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>Adds a static method; <paramref name="secretArgs"/> are masked in the call log.</summary>
    public JavaClassDefinition Static(string method, Func<JavaArgs, object?> body, params int[] secretArgs)
    {
        _statics.Add(method, body, secretArgs);
        return this;
    }

    public JavaClassDefinition Static(string method, Action<JavaArgs> body, params int[] secretArgs) =>
        Static(method, args => { body(args); return null; }, secretArgs);

    /// <summary>Adds a static field, read afresh each time.</summary>
    public JavaClassDefinition Field(string field, Func<object?> read)
    {
        _fields[field] = read;
        return this;
    }

    internal JavaMethod? FindStatic(string method) => _statics.Find(method);
    internal Func<object?>? FindField(string field) => _fields.GetValueOrDefault(field);
}
