using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

/// <summary>
/// A skin's picture on the HUD: the shop's image of it (a PNG at its resource path) when one has
/// been drawn, otherwise the colour of the cup material it stands for.
/// </summary>
public static class SkinPicture
{
    public static void Show(Image image, string spritePath, string materialPath)
    {
        image.sprite = Load(spritePath);
        if (image.sprite != null) image.color = Color.white;
        else if (SkinMaterials.Current.Find(materialPath) is { } material) image.color = material.color.WithAlpha(1f);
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
