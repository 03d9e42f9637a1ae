using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Paints a skin's drawing (<see cref="SkinIcon"/>) into a picture of its own, for an image that
/// needs one sprite: the win panel's next cup, which fills up from the bottom.
/// </summary>
internal static class SkinIconTexture
{
    public static Sprite Paint(SkinArt art, int size = 128)
    {
        var painter = new Painter(size);
        SkinIcon.Lay(painter, art);
        return Sprite.Create(Texture2D.FromPixels(size, size, painter.pixels, art.Kind + " picture"));
    }

    /// <summary>A colour laid over a pixel with the given coverage, both with straight alpha.</summary>
    private static Color Over(Color under, Color over, float cover)
    {
        var alpha = cover + under.a * (1f - cover);
        var keep = under.a * (1f - cover) / alpha;
        var add = cover / alpha;
        return new Color(under.r * keep + over.r * add, under.g * keep + over.g * add, under.b * keep + over.b * add, alpha);
    }

    /// <summary>Rounded rectangles over a clear picture, their edges smoothed over one pixel.</summary>
    private readonly struct Painter(int size) : SkinIcon.ICanvas
    {
        public readonly Color[] pixels = new Color[size * size];

        public void Shape(float x, float y, float width, float height, float radius, Color colour)
        {
            var scale = size / 100f;
            var half = new Vector2(width, height) * (scale / 2f);
            var centre = new Vector2(x, y) * scale + half;
            var corner = MathF.Min(radius * scale, MathF.Min(half.X, half.Y));
            var top = (int)MathF.Max(0f, centre.Y - half.Y - 1f);
            var bottom = (int)MathF.Min(size - 1, centre.Y + half.Y + 1f);
            var left = (int)MathF.Max(0f, centre.X - half.X - 1f);
            var right = (int)MathF.Min(size - 1, centre.X + half.X + 1f);
            for (var row = top; row <= bottom; row++)
            for (var column = left; column <= right; column++)
            {
                var inside = Vector2.Abs(new Vector2(column + 0.5f, row + 0.5f) - centre) - half + new Vector2(corner);
                var distance = Vector2.Max(inside, Vector2.Zero).Length() + MathF.Min(MathF.Max(inside.X, inside.Y), 0f) - corner;
                var cover = Math.Clamp(0.5f - distance, 0f, 1f) * colour.a;
                if (cover <= 0f) continue;
                // The grid runs from the top; the picture's rows from the bottom.
                ref var pixel = ref pixels[(size - 1 - row) * size + column];
                pixel = Over(pixel, colour, cover);
            }
        }
    }
}
