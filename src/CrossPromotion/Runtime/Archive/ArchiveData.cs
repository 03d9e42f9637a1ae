using System.Text.Json;

namespace CrossPromotion.Archive;

/// <summary>
/// The module's stored record: the contact profile and the games that paid their install reward
/// today. Written as compact JSON with every key present; a key missing on reading stays empty.
/// </summary>
public sealed class ArchiveData
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Time of the last write, in whole seconds since 1970-01-01 UTC.</summary>
    public long archiveTime;
    public List<string> dailyAlreadyPromotionList = [];
    public string userName = "";
    public string userPhone = "";
    public string userNation = "";
    public string userEmail = "";
    public string userAddress = "";

    public static ArchiveData Empty(long now) => new() { archiveTime = now };

    /// <summary>The record in the text; raises <see cref="JsonException"/> when the text is not one.</summary>
    public static ArchiveData Parse(string text)
    {
        var data = JsonSerializer.Deserialize<ArchiveData>(text, Json) ?? throw new JsonException("the archive is null");
        // An explicit null in the text reads as empty, as a missing key does.
        data.dailyAlreadyPromotionList ??= [];
        data.userName ??= "";
        data.userPhone ??= "";
        data.userNation ??= "";
        data.userEmail ??= "";
        data.userAddress ??= "";
        return data;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
