using System.Text;
using System.Text.Json;

/// <summary>
/// Reads a level file's entries one at a time, so that a fault part-way through keeps the entries
/// before it and can name the entry where it lies.
/// </summary>
internal static class LevelFileReader
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Adds the file's entries to the list up to the first fault; returns that fault, or null.</summary>
    public static string? Read(string text, List<LevelInfo> entries)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return "the file is not a JSON array";
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.StartObject) return "the entry is not a JSON object";
                entries.Add(JsonSerializer.Deserialize<LevelInfo>(ref reader, Format)!);
            }
            if (reader.TokenType != JsonTokenType.EndArray) return "the file ends inside the array";
            return null;
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
    }
}
