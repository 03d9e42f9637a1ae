namespace Platform.Java;

/// <summary>One Java method of a stand-in: its body, and which arguments (or the result) are secrets to mask in the log.</summary>
internal sealed record JavaMethod(string Name, Func<JavaArgs, object?> Body, int[] SecretArgs)
{
    /// <summary>Among the secret arguments: the result is a secret too.</summary>
    public const int Result = -1;
}

/// <summary>Methods by name, for a class's statics or one object's instance methods.</summary>
internal sealed class JavaMethodTable
{
    private readonly Dictionary<string, JavaMethod> _methods = new(StringComparer.Ordinal);

    public void Add(string name, Func<JavaArgs, object?> body, int[] secretArgs) =>
        _methods[name] = new JavaMethod(name, body, secretArgs);

    public JavaMethod? Find(string name) => _methods.GetValueOrDefault(name);
}
