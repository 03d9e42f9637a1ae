using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

/// <summary>The shop's skin pictures, named by resource path without the extension ("skins/buck/mint").</summary>
public static class SkinSprites
{
    /// <summary>The picture at that path, or null while it has not been drawn yet: the image then shows its own colour.</summary>
    public static Sprite? Load(string path)
    {
        if (path.Length == 0) return null;
        var file = path + ".png";
        if (Resources.ContentFile(file) == null) return null;
        var texture = new Texture2D(file);
        return texture.width > 0 && texture.height > 0 ? Sprite.Create(texture) : null;
    }
}
