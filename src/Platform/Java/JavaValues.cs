using System.Globalization;

namespace Platform.Java;

/// <summary>What may cross the bridge, and how it reads in the call log.</summary>
internal static class JavaValues
{
    public static bool IsBridgeable(object? value) =>
        value is null or string or int or bool or long or float or JavaObject or JavaProxy;

    public static string? Render(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        JavaObject handle => handle.ToString(),
        JavaProxy proxy => proxy.ToString(),
        _ => value.ToString(),
    };

    /// <summary>The result as the caller asked for it; a mismatch is a signature the Java side does not have.</summary>
    public static T As<T>(object? result, string className, string method)
    {
        if (result is T typed) return typed;
        if (result == null && (typeof(T) == typeof(string) || typeof(T) == typeof(JavaObject))) return default!;
        throw JavaException.NoSuchMethod(className, method, $"returning {JavaTypeName(typeof(T))}");
    }

    public static string JavaTypeName(Type type) =>
        type == typeof(int) ? "int"
        : type == typeof(bool) ? "boolean"
        : type == typeof(string) ? "java.lang.String"
        : type == typeof(long) ? "long"
        : type == typeof(float) ? "float"
        : "java.lang.Object";
}
