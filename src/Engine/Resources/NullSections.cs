using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// A <c>null</c> written in a settings file where the record has a section, list or text of its
/// own, or as an entry of a list, would reach code that expects one; it gets the record's own
/// default back, with one line naming the file and the key.
/// </summary>
internal static class NullSections
{
    public static void Repair(object asset, string file) => Repair(asset, Defaults(asset.GetType()), file, "");

    private static void Repair(object asset, object? defaults, string file, string prefix)
    {
        if (defaults == null) return;
        foreach (var field in asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || field.IsInitOnly) continue;
            var key = prefix + (field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name);
            var value = field.GetValue(asset);
            var fallback = field.GetValue(defaults);
            if (value == null && fallback != null)
            {
                field.SetValue(asset, fallback);
                Debug.LogWarning($"{file}: \"{key}\" is null; using its default");
            }
            else if (value is IList list && ElementType(field.FieldType) is { } element)
            {
                RepairEntries(list, element, file, key);
            }
            else if (value != null && IsSection(field.FieldType))
            {
                Repair(value, fallback ?? Defaults(field.FieldType), file, key + ".");
            }
        }
    }

    // A null entry of a list (a station, a level path) gets a new entry's defaults, in its place so later entries keep their index.
    private static void RepairEntries(IList list, Type element, string file, string key)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null && (element == typeof(string) ? "" : Defaults(element)) is { } made)
            {
                list[i] = made;
                Debug.LogWarning($"{file}: \"{key}[{i}]\" is null; using its default");
            }
            else if (entry != null && IsSection(element))
            {
                Repair(entry, Defaults(element), file, $"{key}[{i}].");
            }
        }
    }

    private static Type? ElementType(Type list) =>
        list.IsArray ? list.GetElementType()
        : list.IsGenericType && list.GetGenericArguments() is [var element] ? element
        : null;

    private static bool IsSection(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    private static object? Defaults(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null) : null;
}
