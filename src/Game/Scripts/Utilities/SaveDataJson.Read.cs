using System.Text.Json;

public static partial class SaveDataJson
{
    /// <summary>
    /// The record of a JSON text; absent keys keep a new record's defaults and unknown keys are
    /// ignored. Null with the reason for the empty text and for JSON that is no object.
    /// </summary>
    public static SaveData? Read(string text, out string rejection) => Read(text, out rejection, new SaveReadReport());

    /// <summary>
    /// As <see cref="Read(string, out string)"/>, restoring what is readable: a value of the wrong
    /// type or out of range keeps the new record's default and is named in the report, as is every absent key.
    /// </summary>
    public static SaveData? Read(string text, out string rejection, SaveReadReport report)
    {
        rejection = "";
        if (text.Length == 0)
        {
            rejection = "the text is empty";
            return null;
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            rejection = "the JSON does not parse: " + e.Message;
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                rejection = $"the JSON is {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return null;
            }
            var reader = new SaveJsonReader(root, report);
            var record = new SaveData();
            foreach (var field in SaveFields.All) field.Read(reader, record);
            return record;
        }
    }
}

/// <summary>Reads the keys of one JSON object, noting every value it refuses and every key that is absent.</summary>
internal readonly struct SaveJsonReader(JsonElement root, SaveReadReport report)
{
    public string? Text(string key)
    {
        if (!Value(key, out var value)) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : Refuse<string?>(key, value, "is not a text", null);
    }

    public int Number(string key, int min, int max) => Value(key, out var value) ? Whole(key, value, min, max) : 0;

    public bool Flag(string key) => Value(key, out var value) && Boolean(key, value);

    public int[]? Numbers(string key)
    {
        if (!Value(key, out var value)) return null;
        if (value.ValueKind != JsonValueKind.Array) return Refuse<int[]?>(key, value, "is not a list", null);
        var numbers = new int[value.GetArrayLength()];
        var i = 0;
        foreach (var element in value.EnumerateArray())
        {
            // One bad entry refuses the whole list, so no later entry is taken for the wrong skin.
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out numbers[i]))
            {
                report.Skipped.Add(key);
                return Refuse<int[]?>($"{key}[{i}]", element, "is not a whole number", null);
            }
            i++;
        }
        return numbers;
    }

    public Item[]? Items(string key)
    {
        if (!Value(key, out var value)) return null;
        if (value.ValueKind != JsonValueKind.Array) return Refuse<Item[]?>(key, value, "is not a list", null);
        var items = new Item?[value.GetArrayLength()];
        var i = 0;
        foreach (var element in value.EnumerateArray())
        {
            items[i] = element.ValueKind == JsonValueKind.Object
                ? ReadItem($"{key}[{i}]", element)
                : Refuse<Item?>($"{key}[{i}]", element, "is not a station", null);
            i++;
        }
        return items!;
    }

    private Item ReadItem(string key, JsonElement element)
    {
        var item = new Item();
        if (element.TryGetProperty("name", out var name))
            item.name = name.ValueKind == JsonValueKind.String ? name.GetString()! : Refuse($"{key}.name", name, "is not a text", "");
        if (element.TryGetProperty("moneyNeed", out var need)) item.moneyNeed = Whole($"{key}.moneyNeed", need, 0, SaveFields.MaxMoney);
        if (element.TryGetProperty("moneyInput", out var input)) item.moneyInput = Whole($"{key}.moneyInput", input, 0, SaveFields.MaxMoney);
        if (element.TryGetProperty("Unlock", out var unlock)) item.Unlock = Boolean($"{key}.Unlock", unlock);
        return item;
    }

    private bool Value(string key, out JsonElement value)
    {
        if (root.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null) return true;
        report.Missing.Add(key);
        report.Skipped.Add(key);
        return false;
    }

    private int Whole(string key, JsonElement value, int min, int max)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number)) return Refuse(key, value, "is not a whole number", 0);
        return number >= min && number <= max ? (int)number : Refuse(key, value, $"is outside {min}..{max}", 0);
    }

    private bool Boolean(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => Refuse(key, value, "is not true or false", false),
    };

    private T Refuse<T>(string key, JsonElement value, string why, T fallback)
    {
        report.Rejected.Add($"{key} ({Shorten(value.GetRawText())} {why})");
        if (key.IndexOfAny(['[', '.']) < 0) report.Skipped.Add(key);
        return fallback;
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";
}

/// <summary>What a save read left at its defaults: values refused and keys the file lacks.</summary>
public sealed class SaveReadReport
{
    /// <summary>Each refused value, with what it was and why, for the log line.</summary>
    public List<string> Rejected { get; } = [];
    public List<string> Missing { get; } = [];

    /// <summary>The record's keys (named as its fields) whose whole value was absent or refused.</summary>
    public HashSet<string> Skipped { get; } = new(StringComparer.Ordinal);
}
