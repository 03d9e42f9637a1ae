namespace Platform.Java;

/// <summary>
/// An exception raised on the Java side and carried across the bridge, as on a phone: a class or
/// method that is not there, a wrong argument, or an error the stand-in was told to raise. The
/// message reads like the Java one ("java.io.IOException: Connection failure").
/// </summary>
public sealed class JavaException(string message) : Exception(message)
{
    internal static JavaException ClassNotFound(string className) =>
        new($"java.lang.ClassNotFoundException: {className}");

    internal static JavaException NoSuchMethod(string className, string method, string detail) =>
        new($"java.lang.NoSuchMethodError: no method \"{method}\" {detail} in class \"{className}\"");

    internal static JavaException NoSuchField(string className, string field) =>
        new($"java.lang.NoSuchFieldError: no static field \"{field}\" in class \"{className}\"");

    internal static JavaException NullPointer(string what) =>
        new($"java.lang.NullPointerException: {what} is null");

    internal static JavaException IllegalState(string what) =>
        new($"java.lang.IllegalStateException: {what}");
}
