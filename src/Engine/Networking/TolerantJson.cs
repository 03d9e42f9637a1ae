using System.Globalization;
using System.Text.Json;

namespace Engine.Networking;

/// <summary>
/// Reads JSON from servers that are not ours: a missing or odd value reads as its nearest meaning
/// (text null, number 0, boolean false, array empty) instead of failing the whole reply, and only
/// text that is not JSON at all is refused, with the reason. Duplicate keys do not throw.
/// </summary>
public static class TolerantJson
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The document's root, detached from the parser; false with the reason when the text is not JSON.</summary>
    public static bool TryParse(string? text, out JsonElement root, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "", Options);
            root = document.RootElement.Clone();
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            root = default;
            error = e.Message;
            return false;
        }
    }

    public static bool IsObject(JsonElement? value) => value is { ValueKind: JsonValueKind.Object };

    /// <summary>The member of an object; null when the value is no object or has no such member.</summary>
    public static JsonElement? Field(JsonElement? obj, string key) =>
        obj is { ValueKind: JsonValueKind.Object } o && o.TryGetProperty(key, out var value) ? value : null;

    /// <summary>An element of an array; null when the value is no array or too short.</summary>
    public static JsonElement? Item(JsonElement? array, int index) =>
        array is { ValueKind: JsonValueKind.Array } a && index >= 0 && index < a.GetArrayLength() ? a[index] : null;

    /// <summary>A string as it is; null for null or missing; any other value as its JSON text.</summary>
    public static string? Text(JsonElement? value) => value switch
    {
        null or { ValueKind: JsonValueKind.Null or JsonValueKind.Undefined } => null,
        { ValueKind: JsonValueKind.String } text => text.GetString(),
        { } other => other.GetRawText(),
    };

    public static string? Text(JsonElement? obj, string key) => Text(Field(obj, key));

    public static long Int64(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetInt64(out var v) => v,
        { ValueKind: JsonValueKind.Number } n when n.TryGetDouble(out var d) => (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue),
        { ValueKind: JsonValueKind.String } s when long.TryParse(s.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) => v,
        _ => 0,
    };

    public static long Int64(JsonElement? obj, string key) => Int64(Field(obj, key));

    public static int Int32(JsonElement? value) => (int)Math.Clamp(Int64(value), int.MinValue, int.MaxValue);

    public static int Int32(JsonElement? obj, string key) => Int32(Field(obj, key));

    public static float Float(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetSingle(out var v) && float.IsFinite(v) => v,
        { ValueKind: JsonValueKind.String } s when float.TryParse(s.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) => v,
        _ => 0f,
    };

    public static float Float(JsonElement? obj, string key) => Float(Field(obj, key));

    public static decimal Decimal(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetDecimal(out var v) => v,
        { ValueKind: JsonValueKind.String } s when decimal.TryParse(s.GetString(), NumberStyles.Number, CultureInfo.InvariantCulture, out var v) => v,
        _ => 0m,
    };

    public static decimal Decimal(JsonElement? obj, string key) => Decimal(Field(obj, key));

    /// <summary>true and false (also as text) read as they are; any other non-empty value reads as true.</summary>
    public static bool Bool(JsonElement? value) => value switch
    {
        null or { ValueKind: JsonValueKind.False or JsonValueKind.Null or JsonValueKind.Undefined } => false,
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.String } s => s.GetString() is { Length: > 0 } text && !text.Equals("false", StringComparison.OrdinalIgnoreCase),
        _ => true,
    };

    public static bool Bool(JsonElement? obj, string key) => Bool(Field(obj, key));

    /// <summary>The elements of an array; empty for anything else.</summary>
    public static List<JsonElement> Array(JsonElement? value)
    {
        var items = new List<JsonElement>();
        if (value is { ValueKind: JsonValueKind.Array } array)
            foreach (var item in array.EnumerateArray()) items.Add(item);
        return items;
    }

    public static List<JsonElement> Array(JsonElement? obj, string key) => Array(Field(obj, key));
}
