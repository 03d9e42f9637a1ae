using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A slot's picture of its skin: the shop's image when its file exists, otherwise a small drawing
/// of the skin in its own colours (<see cref="SkinIcon"/>), dark as a silhouette while the skin is locked.
/// </summary>
public sealed class SlotPicture : Behaviour
{
    public Image picture = null!;
    public Color silhouette = Color.FromBytes(128, 118, 110);

    [RuntimeOnly] private readonly List<(Image shape, Color colour)> _shapes = [];

    public void Draw(SkinArt art) => SkinIcon.Draw((RectTransform)transform, art, _shapes);

    public void Show(string path, bool outlined)
    {
        var sprite = ShopArt.Find(path);
        picture.sprite = sprite;
        picture.color = sprite != null ? Color.white : Color.clear;
        foreach (var (shape, colour) in _shapes)
        {
            shape.gameObject.SetActive(sprite == null);
            shape.color = outlined ? silhouette : colour;
        }
    }
}
