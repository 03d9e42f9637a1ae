namespace Platform.Java;

/// <summary>The Java classes present on this stand-in phone, by full Java name. Filled once, then only read.</summary>
public sealed class JavaClassRegistry
{
    private readonly Dictionary<string, JavaClassDefinition> _classes = new(StringComparer.Ordinal);

    public JavaClassDefinition Define(string name)
    {
        var definition = new JavaClassDefinition(name);
        _classes.Add(name, definition);
        return definition;
    }

    public bool Contains(string name) => _classes.ContainsKey(name);

    internal JavaClassDefinition? Find(string name) => _classes.GetValueOrDefault(name);
}
