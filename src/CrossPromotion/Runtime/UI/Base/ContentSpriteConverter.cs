using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// A sprite in a content asset, written as the content path of its picture ("CrossPromotion/coin.png").
/// A picture that is missing or unreadable gives no sprite and one log line naming it.
/// </summary>
internal sealed class ContentSpriteConverter : JsonConverter<Sprite?>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a sprite is written as the content path of its picture");
        var path = reader.GetString();
        if (string.IsNullOrWhiteSpace(path)) return null;
        var texture = new Texture2D(path);
        if (texture.width <= 0 || texture.height <= 0)
        {
            Debug.LogWarning("[CrossPromotion] no readable picture at \"" + path + "\"; the entry has no icon");
            return null;
        }
        return Sprite.Create(texture);
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options) =>
        writer.WriteStringValue((value?.texture as Texture2D)?.contentPath);
}
