using System.Text.Json;
using System.Text.Json.Nodes;

namespace DroxAds;

/// <summary>The tracker addresses of a native markup, and their requests one after another.</summary>
internal static class Trackers
{
    public static List<string> Impressions(JsonNode? adm) => Texts(adm?["native"]?["imptrackers"]);

    public static List<string> Clicks(JsonNode? adm) => Texts(adm?["native"]?["link"]?["clicktrackers"]);

    /// <summary>
    /// Requests each address after the one before has answered; a failed request logs an empty
    /// answer and the next is still requested.
    /// </summary>
    public static async Task Request(List<string> addresses, Action<string>? before, Action<string, string> after)
    {
        foreach (var address in addresses)
        {
            before?.Invoke(address);
            var answer = await HttpHelper.Instance.GetString(address) ?? "";
            after(answer, address);
        }
    }

    /// <summary>A click's trackers, with the line each answer gets in the module's log.</summary>
    public static Task RequestClicks(JsonNode? adm) =>
        Request(Clicks(adm), null, (answer, address) => OrbaltLog.Log("clickTracker Result: " + answer + "    Url:   " + address));

    private static List<string> Texts(JsonNode? node)
    {
        var texts = new List<string>();
        if (node is not JsonArray array) return texts;
        foreach (var item in array)
            if (item is JsonValue value && value.GetValueKind() == JsonValueKind.String) texts.Add(value.GetValue<string>());
        return texts;
    }
}
