using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CrossPromotion.Network;

/// <summary>A request body as bytes, and whether its encoding asks for a JSON content type.</summary>
internal readonly record struct RequestBody(byte[] Bytes, bool IsJson, string LogText)
{
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    /// <summary>Text goes as UTF-8 with no content type, bytes unchanged, JSON nodes and records as compact JSON.</summary>
    public static RequestBody? From(object? data) => data switch
    {
        null => null,
        string text => new RequestBody(Encoding.UTF8.GetBytes(text), false, text),
        byte[] bytes => new RequestBody(bytes, false, string.Format(CultureInfo.InvariantCulture, "二进制数据 ({0} bytes)", bytes.Length)),
        JsonNode node => Json(node.ToJsonString()),
        _ => Json(JsonSerializer.Serialize(data, data.GetType(), RecordJson)),
    };

    private static RequestBody Json(string text) => new(Encoding.UTF8.GetBytes(text), true, text);
}
