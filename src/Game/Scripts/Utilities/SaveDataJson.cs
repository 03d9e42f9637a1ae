using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The save record as compact JSON with its keys in the order of <see cref="SaveFields"/>. The writer
/// is explicit so the bytes never depend on how a serialiser happens to order members.
/// </summary>
public static partial class SaveDataJson
{
    // Station names are written as they are; the file is read by this game only, never put in a page.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The empty text for no record.</summary>
    public static string Write(SaveData? data)
    {
        if (data == null) return "";
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            foreach (var field in SaveFields.All) field.Write(json, data);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    internal static readonly SaveJsonValue<string?> Text = new(
        static (json, key, value) => json.WriteString(key, value ?? ""), static (reader, key) => reader.Text(key));

    internal static readonly SaveJsonValue<bool> Flag = new(
        static (json, key, value) => json.WriteBoolean(key, value), static (reader, key) => reader.Flag(key));

    /// <summary>A whole number; one outside min..max is refused.</summary>
    internal static SaveJsonValue<int> Number(int min, int max) => new(
        static (json, key, value) => json.WriteNumber(key, value), (reader, key) => reader.Number(key, min, max));

    internal static readonly SaveJsonValue<int[]?> Numbers = new(WriteNumbers, static (reader, key) => reader.Numbers(key));

    internal static readonly SaveJsonValue<Item[]?> Stations = new(WriteStations, static (reader, key) => reader.Items(key));

    private static void WriteNumbers(Utf8JsonWriter json, string key, int[]? numbers)
    {
        json.WriteStartArray(key);
        foreach (var number in numbers ?? []) json.WriteNumberValue(number);
        json.WriteEndArray();
    }

    private static void WriteStations(Utf8JsonWriter json, string key, Item[]? items)
    {
        json.WriteStartArray(key);
        foreach (var item in items ?? [])
        {
            json.WriteStartObject();
            json.WriteString("name", item.name ?? "");
            json.WriteNumber("moneyNeed", item.moneyNeed);
            json.WriteNumber("moneyInput", item.moneyInput);
            json.WriteBoolean("Unlock", item.Unlock);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}

/// <summary>How one kind of value stands in the save file: how it is written, and read with its limits.</summary>
internal sealed class SaveJsonValue<T>(Action<Utf8JsonWriter, string, T> write, Func<SaveJsonReader, string, T> read)
{
    public void Write(Utf8JsonWriter json, string key, T value) => write(json, key, value);

    public T Read(SaveJsonReader reader, string key) => read(reader, key);
}
