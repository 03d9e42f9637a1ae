using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

/// <summary>
/// The shop's images by resource path (a PNG under content/). Each file is read once per run; a
/// path with no file gives null, and the caller draws its own stand-in.
/// </summary>
internal static class ShopArt
{
    private static readonly WorldSlot<Dictionary<string, Sprite?>> _loaded = new(() => new(StringComparer.Ordinal));

    public static Sprite? Find(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var loaded = _loaded.Value;
        if (loaded.TryGetValue(path, out var sprite)) return sprite;
        sprite = Load(path + ".png");
        loaded[path] = sprite;
        return sprite;
    }

    private static Sprite? Load(string file)
    {
        if (Resources.ContentFile(file) == null) return null;
        var texture = new Texture2D(file);
        return texture.width > 0 && texture.height > 0 ? Sprite.Create(texture) : null;
    }
}
