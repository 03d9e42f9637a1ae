using Platform.Recording;

namespace Platform.Java;

/// <summary>
/// The game's way into Java: classes by their full Java name, then static and instance calls by
/// method name. Every crossing is recorded; a class, method or field that is not there raises a
/// <see cref="JavaException"/>, as on a phone without that library.
/// </summary>
public static class JavaBridge
{
    /// <summary>The class with that full Java name ("java.util.Locale"); raises when it is not there.</summary>
    public static JavaClass FindClass(string javaName)
    {
        var platform = PlatformServices.Current;
        var definition = platform.Classes.Find(javaName);
        if (definition == null)
        {
            var missing = JavaException.ClassNotFound(javaName);
            platform.Calls.Record(CallKind.Call, javaName, [], error: missing.Message);
            throw missing;
        }
        return new JavaClass(definition);
    }

    /// <summary>Stands for the result of a call that returns nothing.</summary>
    internal readonly struct Void;

    internal static T Invoke<T>(string className, JavaMethod? method, string methodName, object?[] args)
    {
        var platform = PlatformServices.Current;
        var target = className + "." + methodName;
        var rendered = Render(args, method?.SecretArgs);
        try
        {
            foreach (var arg in args)
                if (!JavaValues.IsBridgeable(arg))
                    throw new ArgumentException($"{arg!.GetType().Name} cannot be passed to Java ({target})");
            if (method == null) throw JavaException.NoSuchMethod(className, methodName, "");
            platform.Faults.ThrowIfInjected(target);
            var result = method.Body(new JavaArgs(className, methodName, args));
            var typed = typeof(T) == typeof(Void) ? default! : JavaValues.As<T>(result, className, methodName);
            var shownResult = result is string secret && Array.IndexOf(method.SecretArgs, JavaMethod.Result) >= 0 ? Secret.Mask(secret) : JavaValues.Render(result);
            platform.Calls.Record(CallKind.Call, target, rendered, shownResult);
            return typed;
        }
        catch (Exception e)
        {
            platform.Calls.Record(CallKind.Call, target, rendered, error: e.Message);
            throw;
        }
    }

    internal static T ReadField<T>(JavaClassDefinition definition, string field)
    {
        var platform = PlatformServices.Current;
        var target = definition.Name + "." + field;
        try
        {
            var read = definition.FindField(field) ?? throw JavaException.NoSuchField(definition.Name, field);
            platform.Faults.ThrowIfInjected(target);
            var value = read();
            var typed = JavaValues.As<T>(value, definition.Name, field);
            platform.Calls.Record(CallKind.Call, target, [], JavaValues.Render(value));
            return typed;
        }
        catch (JavaException e)
        {
            platform.Calls.Record(CallKind.Call, target, [], error: e.Message);
            throw;
        }
    }

    private static string?[] Render(object?[] args, int[]? secretArgs)
    {
        var rendered = new string?[args.Length];
        for (var i = 0; i < args.Length; i++)
            rendered[i] = secretArgs != null && Array.IndexOf(secretArgs, i) >= 0 && args[i] is string secret
                ? Secret.Mask(secret)
                : JavaValues.Render(args[i]);
        return rendered;
    }
}
