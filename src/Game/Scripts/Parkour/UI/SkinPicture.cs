using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

/// <summary>
/// A skin's picture on the HUD: the shop's image of it (a PNG at its resource path) when one has
/// been drawn, otherwise the shop's drawing of the skin painted in its own colours.
/// </summary>
public static class SkinPicture
{
    public static void Show(Image image, string spritePath, SkinArt art)
    {
        image.sprite = Load(spritePath) ?? SkinIconTexture.Paint(art);
        image.color = Color.white;
    }

    private static Sprite? Load(string path)
    {
        if (path.Length == 0) return null;
        var file = path + ".png";
        if (Resources.ContentFile(file) == null) return null;
        var texture = new Texture2D(file);
        return texture.width > 0 && texture.height > 0 ? Sprite.Create(texture) : null;
    }
}
