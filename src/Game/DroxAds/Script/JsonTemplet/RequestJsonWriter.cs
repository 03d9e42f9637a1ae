using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace JsonTemplet;

/// <summary>
/// Turns request records into the compact JSON the exchange expects: public fields in declaration
/// order under their own names, nulls written, floats in their shortest form, and every character
/// outside printable ASCII escaped as \u with upper-case hex (HTML characters and '/' left alone).
/// </summary>
public static class RequestJsonWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => EscapeOutsideAscii(JsonSerializer.Serialize(record, Options));

    // Outside strings compact JSON is pure ASCII, so escaping every wider character here only touches
    // string contents; the relaxed encoder has already escaped quotes, backslashes and control characters.
    private static string EscapeOutsideAscii(string json)
    {
        var text = new StringBuilder(json.Length);
        foreach (var c in json)
        {
            if (c <= '\u007e') text.Append(c);
            else text.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
