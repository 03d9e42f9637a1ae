using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The save record as compact JSON with its keys in field order. The writer is explicit so the
/// bytes never depend on how a serialiser happens to order members.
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
            json.WriteString("version", data.version ?? "");
            json.WriteNumber("clickCount", data.clickCount);
            json.WriteNumber("money", data.money);
            json.WriteNumber("box", data.box);
            json.WriteNumber("levelNum", data.levelNum);
            json.WriteNumber("maxRank", data.maxRank);
            json.WriteNumber("orderNeed", data.orderNeed);
            json.WriteNumber("playerSpeed", data.playerSpeed);
            json.WriteNumber("playCapacity", data.playCapacity);
            json.WriteNumber("employeeSpeed", data.employeeSpeed);
            json.WriteNumber("employeeCap", data.employeeCap);
            json.WriteNumber("coffeeProgress", data.coffeeProgress);
            json.WriteStartArray("item");
            foreach (var item in data.item ?? [])
            {
                json.WriteStartObject();
                json.WriteString("name", item.name ?? "");
                json.WriteNumber("moneyNeed", item.moneyNeed);
                json.WriteNumber("moneyInput", item.moneyInput);
                json.WriteBoolean("Unlock", item.Unlock);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteBoolean("plant", data.plant);
            json.WriteBoolean("lamp", data.lamp);
            json.WriteBoolean("picture", data.picture);
            json.WriteBoolean("guide", data.guide);
            WriteNumbers(json, "buckItemState", data.buckItemState);
            WriteNumbers(json, "recipeItemState", data.recipeItemState);
            WriteNumbers(json, "handItemState", data.handItemState);
            json.WriteNumber("curBuckIndex", data.curBuckIndex);
            json.WriteNumber("curRecipeIndex", data.curRecipeIndex);
            json.WriteNumber("curHandIndex", data.curHandIndex);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteNumbers(Utf8JsonWriter json, string key, int[]? numbers)
    {
        json.WriteStartArray(key);
        foreach (var number in numbers ?? []) json.WriteNumberValue(number);
        json.WriteEndArray();
    }
}
