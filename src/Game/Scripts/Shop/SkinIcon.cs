using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Draws a skin with rounded shapes: a lidded cup in the cup's colour, a cup crowned with the
/// recipe's topping, or an open hand with its cuff. Shapes are laid out on a 100 x 100 grid from
/// the top-left corner, either as images inside a slot's picture or painted into a texture.
/// </summary>
internal static class SkinIcon
{
    /// <summary>Where the shapes go: one rounded rectangle at a time, in grid units.</summary>
    public interface ICanvas
    {
        void Shape(float x, float y, float width, float height, float radius, Color colour);
    }

    private static readonly Color Lid = Color.FromBytes(255, 250, 242);
    private static readonly Color PlainCup = Color.FromBytes(250, 244, 234);
    private static readonly Color Sleeve = Color.FromBytes(176, 122, 82);

    public static void Draw(RectTransform picture, SkinArt art, List<(Image, Color)> shapes) => Lay(new Grid(picture, shapes), art);

    /// <summary>Lays the skin's shapes on a canvas.</summary>
    public static void Lay<TCanvas>(TCanvas grid, SkinArt art) where TCanvas : ICanvas
    {
        switch (art.Kind)
        {
            case SkinKind.Buck:
                Cup(grid, art.Main, art.Accent);
                break;
            case SkinKind.Recipe:
                Cup(grid, PlainCup, Sleeve, top: 30);
                grid.Shape(22, 6, 56, 40, 20, art.Main);
                grid.Shape(36, 12, 9, 9, 4.5f, art.Accent);
                grid.Shape(56, 18, 8, 8, 4, art.Accent);
                grid.Shape(45, 28, 7, 7, 3.5f, art.Accent);
                break;
            default:
                Hand(grid, art.Main, art.Accent);
                break;
        }
    }

    private static void Cup<TCanvas>(TCanvas grid, Color body, Color band, float top = 10) where TCanvas : ICanvas
    {
        grid.Shape(39, top, 22, 8, 4, Lid);
        grid.Shape(24, top + 6, 52, 12, 6, Lid);
        grid.Shape(29, top + 16, 42, 88 - top - 8, 10, body);
        grid.Shape(27, top + 16 + (88 - top - 8) * 0.35f, 46, 20, 4, band);
    }

    private static void Hand<TCanvas>(TCanvas grid, Color skin, Color cuff) where TCanvas : ICanvas
    {
        for (var finger = 0; finger < 4; finger++)
            grid.Shape(27 + finger * 11.5f, finger is 1 or 2 ? 8 : 14, 10, 40, 5, skin);
        grid.Shape(68, 46, 12, 28, 6, skin);
        grid.Shape(26, 38, 48, 44, 16, skin);
        grid.Shape(30, 78, 40, 16, 5, cuff);
    }

    private readonly struct Grid(RectTransform picture, List<(Image, Color)> shapes) : ICanvas
    {
        public void Shape(float x, float y, float width, float height, float radius, Color colour)
        {
            var size = picture.sizeDelta / 100f;
            var shape = GameObject.Create<RectTransform>("Shape");
            var rect = (RectTransform)shape.transform;
            rect.SetParent(picture, false);
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0, 1);
            rect.sizeDelta = new Vector2(width * size.X, height * size.Y);
            rect.anchoredPosition = new Vector2(x * size.X, -y * size.Y);
            var image = shape.AddComponent<Image>();
            image.color = colour;
            image.cornerRadius = radius * MathF.Min(size.X, size.Y);
            image.raycastTarget = false;
            shapes.Add((image, colour));
        }
    }
}
