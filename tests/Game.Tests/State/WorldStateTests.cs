using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Tests.State;

/// <summary>
/// State that outlives its world leaks from one game (or test) into the next, so a static keeps only
/// constants and keys; what it holds lives in the world, through <see cref="WorldSlot{T}"/>.
/// </summary>
public sealed class WorldStateTests
{
    // Where state shared by every world is the point; keep this list short and say why.
    private static readonly HashSet<string> Allowed =
    [
        // The world holder itself: which world is running.
        "Engine.Core.World._current",
        // Log sinks and the log switch serve every thread and every world alike, and swap atomically.
        "Engine.Diagnostics.Debug._sinks",
        "Engine.Diagnostics.Debug.<logEnabled>k__BackingField",
        // What reflection finds about a type is the same in every world; these caches are concurrent.
        "Engine.Core.BehaviourHooks.Cache",
        "Engine.Core.Cloner.FieldsByType",
        "Engine.Timing.Invokes.Methods",
        // The process has one stand-in phone: a world that makes its own stops the threads of the one before.
        "Platform.PlatformServices._current",
    ];

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(World).Assembly,
        typeof(Platform.Java.JavaBridge).Assembly,
        typeof(PlayerMovement).Assembly,
        typeof(global::CrossPromotion.AdBridge).Assembly,
    ];

    [Fact]
    public void No_static_field_holds_mutable_state_outside_the_world()
    {
        var found = GameAssemblies.SelectMany(a => a.GetTypes())
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && IsMutable(f) && !IsCompilerCache(f))
            .Select(f => f.DeclaringType!.FullName + "." + f.Name)
            .ToHashSet();

        var outside = found.Except(Allowed).Order(StringComparer.Ordinal).ToList();
        Assert.True(outside.Count == 0, "statics outside the world:\n" + string.Join("\n", outside));
        Assert.Empty(Allowed.Except(found));
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    // An auto-property's backing field is real state; other compiler-made statics are caches of lambdas and the like.
    private static bool IsCompilerCache(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute), false) && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    // Arrays are left out: they hold the fixed tables of the content builders, and C# has no read-only array.
    private static bool IsMutable(FieldInfo field)
    {
        if (!field.IsInitOnly) return true;
        if (field.DeclaringType!.ContainsGenericParameters) return IsMutableCollection(field.FieldType);
        return field.GetValue(null) is { } value && IsMutableCollection(value.GetType());
    }

    private static bool IsMutableCollection(Type type)
    {
        // The compiler's own collection types are the read-only wrappers of collection expressions.
        if (type.IsArray || IsCompilerMade(type)) return false;
        var ns = type.Namespace ?? "";
        if (ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal)
            || ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal)
            || ns.StartsWith("System.Collections.ObjectModel", StringComparison.Ordinal)) return false;
        return typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }
}
