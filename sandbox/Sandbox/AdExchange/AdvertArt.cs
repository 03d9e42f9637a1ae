namespace Sandbox.AdExchange;

/// <summary>
/// The pictures the stand-in serves: an app icon per advert, a rounded tile shading between the
/// advertiser's two colours with a light emblem, so each advertiser is told apart at a glance.
/// </summary>
public static class AdvertArt
{
    public static byte[] Icon(ExchangeAd ad)
    {
        var (top, bottom) = ad.Colours;
        var (w, h) = (ad.ImageWidth, ad.ImageHeight);
        var radius = Math.Min(w, h) * 0.22f;
        var emblem = Math.Min(w, h) * 0.3f;
        return PngImage.Picture(w, h, (x, y) =>
        {
            if (!InsideRounded(x + 0.5f, y + 0.5f, w, h, radius)) return (0, 0, 0, 0);
            var t = y / (float)Math.Max(1, h - 1);
            var (r, g, b) = (Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t));
            var dx = x + 0.5f - w / 2f;
            var dy = y + 0.5f - h / 2f;
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            if (distance < emblem * 0.55f) return (top.R, top.G, top.B, 255);
            if (distance < emblem) return (250, 246, 238, 255);
            return (r, g, b, 255);
        });
    }

    private static bool InsideRounded(float x, float y, int w, int h, float radius)
    {
        var cx = Math.Clamp(x, radius, w - radius);
        var cy = Math.Clamp(y, radius, h - radius);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
    }

    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
