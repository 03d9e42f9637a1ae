using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The points centre's small flat icons, painted in code from a few shapes with soft edges: the shop
/// bag and the profile figure of the header's go-to button, and a game cell's icon placeholder and gift badges.
/// </summary>
internal static class IconPainter
{
    private const int Size = 96;

    public static Sprite ShopBag() => Paint("shop", (p, d) =>
    {
        var handle = Ring(p, new Vector2(48, 58), 18, 6);
        var body = RoundedBox(p, new Vector2(48, 36), new Vector2(34, 28), 8);
        return d.Cover(handle, Color.white).Cover(body, Color.white);
    });

    public static Sprite Profile() => Paint("profile", (p, d) =>
    {
        var head = Circle(p, new Vector2(48, 64), 17);
        var shoulders = Math.Max(Circle(p, new Vector2(48, 14), 34), 18 - p.Y);
        return d.Cover(head, Color.white).Cover(shoulders, Color.white);
    });

    /// <summary>What a game's cell shows until its icon has downloaded: a plain rounded tile.</summary>
    public static Sprite IconPlaceholder() => Paint("icon placeholder", (p, d) =>
        d.Cover(RoundedBox(p, new Vector2(48, 48), new Vector2(46, 46), 18), Color.FromBytes(244, 158, 62)));

    /// <summary>A red present: the game's gift is still to be given today.</summary>
    public static Sprite GiftToGive() => Gift(Color.FromBytes(226, 88, 70), Color.FromBytes(255, 206, 84));

    /// <summary>A grey present: today's gift was given.</summary>
    public static Sprite GiftGiven() => Gift(Color.FromBytes(176, 168, 160), Color.FromBytes(236, 224, 210));

    /// <summary>A box slot of the points programme: a wooden present with a gold ribbon.</summary>
    public static Sprite BoxGift() => Gift(Color.FromBytes(186, 124, 72), Color.FromBytes(255, 206, 84));

    /// <summary>The box's level stage: a green flag on its pole.</summary>
    public static Sprite LevelFlag() => Paint("level flag", (p, d) =>
    {
        var pole = RoundedBox(p, new Vector2(24, 48), new Vector2(4, 42), 3);
        var flag = RoundedBox(p, new Vector2(52, 66), new Vector2(26, 18), 5);
        return d.Cover(pole, Color.FromBytes(92, 58, 38)).Cover(flag, Color.FromBytes(92, 190, 112));
    });

    /// <summary>The box's advert stage: a white play mark on a blue screen.</summary>
    public static Sprite AdvertPlay() => Paint("advert play", (p, d) =>
    {
        var screen = RoundedBox(p, new Vector2(48, 48), new Vector2(42, 34), 12);
        var play = Triangle(p, new Vector2(38, 66), new Vector2(66, 48), new Vector2(38, 30));
        return d.Cover(screen, Color.FromBytes(58, 134, 222)).Cover(play, Color.white);
    });

    private static Sprite Gift(Color box, Color ribbon) => Paint("gift", (p, d) =>
    {
        var body = RoundedBox(p, new Vector2(48, 36), new Vector2(36, 28), 6);
        var lid = RoundedBox(p, new Vector2(48, 66), new Vector2(42, 10), 4);
        var band = Math.Max(Math.Abs(p.X - 48) - 6, Math.Min(body, lid));
        var bow = Math.Min(Circle(p, new Vector2(38, 82), 9), Circle(p, new Vector2(58, 82), 9));
        return d.Cover(body, box).Cover(lid, box).Cover(band, ribbon).Cover(bow, ribbon);
    });

    private static Sprite Paint(string name, Func<Vector2, Pixel, Pixel> shape)
    {
        var pixels = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[y * Size + x] = shape(new Vector2(x + 0.5f, y + 0.5f), default).colour;
        return Sprite.Create(Texture2D.FromPixels(Size, Size, pixels, name));
    }

    // Signed distances in pixels: negative inside the shape.
    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Ring(Vector2 p, Vector2 centre, float radius, float width) => Math.Abs(Circle(p, centre, radius)) - width / 2;

    /// <summary>A triangle whose corners run clockwise; near enough a distance for a one-pixel edge.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Math.Max(Edge(p, a, b), Math.Max(Edge(p, b, c), Edge(p, c, a)));

    private static float Edge(Vector2 p, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        return Vector2.Dot(p - from, new Vector2(-along.Y, along.X));
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>One pixel being painted: each shape covers what lies under it, its edge blended over one pixel.</summary>
    private readonly record struct Pixel(Color colour)
    {
        public Pixel Cover(float distance, Color paint)
        {
            var coverage = Math.Clamp(0.5f - distance, 0f, 1f) * paint.a;
            if (coverage <= 0) return this;
            var under = colour.a * (1 - coverage);
            var alpha = coverage + under;
            return new Pixel(new Color(
                (paint.r * coverage + colour.r * under) / alpha,
                (paint.g * coverage + colour.g * under) / alpha,
                (paint.b * coverage + colour.b * under) / alpha,
                alpha));
        }
    }
}
