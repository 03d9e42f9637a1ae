using System.Globalization;
using System.Text.Json;

namespace CrossPromotion.Network;

/// <summary>
/// Reads reply values tolerantly: a missing text is null, a missing number 0, a missing boolean
/// false and a missing array empty. The backend is not ours, so a value of an odd type reads as
/// its nearest meaning rather than failing the whole reply.
/// </summary>
internal static class WireReader
{
    /// <summary>The payload under the envelope's "object" key, or null when the reply has none.</summary>
    public static JsonElement? Payload(string replyText)
    {
        using var document = JsonDocument.Parse(replyText);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("reply is not a JSON object");
        return document.RootElement.TryGetProperty("object", out var payload) && payload.ValueKind != JsonValueKind.Null
            ? payload.Clone()
            : null;
    }

    public static string? Text(JsonElement? value) => value switch
    {
        null => null,
        { ValueKind: JsonValueKind.String } text => text.GetString(),
        { ValueKind: JsonValueKind.Null } => null,
        { } other => other.GetRawText(),
    };

    public static string? Text(JsonElement obj, string key) => Text(Field(obj, key));

    public static long Int64(JsonElement obj, string key) => Field(obj, key) switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetInt64(out var v) => v,
        { ValueKind: JsonValueKind.String } s when long.TryParse(s.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) => v,
        _ => 0,
    };

    public static int Int32(JsonElement obj, string key) => (int)Math.Clamp(Int64(obj, key), int.MinValue, int.MaxValue);

    public static decimal Decimal(JsonElement obj, string key) => Field(obj, key) switch
    {
        { ValueKind: JsonValueKind.Number } n when n.TryGetDecimal(out var v) => v,
        { ValueKind: JsonValueKind.String } s when decimal.TryParse(s.GetString(), NumberStyles.Number, CultureInfo.InvariantCulture, out var v) => v,
        _ => 0m,
    };

    /// <summary>true and false (also as text) read as they are; any other non-empty value reads as true.</summary>
    public static bool Bool(JsonElement? value) => value switch
    {
        null => false,
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.False or JsonValueKind.Null or JsonValueKind.Undefined } => false,
        { ValueKind: JsonValueKind.String } s => s.GetString() is { Length: > 0 } text && !text.Equals("false", StringComparison.OrdinalIgnoreCase),
        _ => true,
    };

    public static bool Bool(JsonElement obj, string key) => Bool(Field(obj, key));

    public static List<JsonElement> Array(JsonElement? value)
    {
        var items = new List<JsonElement>();
        if (value is { ValueKind: JsonValueKind.Array } array)
            foreach (var item in array.EnumerateArray()) items.Add(item);
        return items;
    }

    public static List<JsonElement> Array(JsonElement obj, string key) => Array(Field(obj, key));

    public static JsonElement? Field(JsonElement obj, string key) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var value) ? value : null;
}
