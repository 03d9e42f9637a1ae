/*
 * Holds a colour as four floats and supplies the arithmetic, blending, exact comparison and text
 * parsing around them. The operators, Lerp and WithAlpha return new values and leave their
 * operands alone. Channels are stored as given, without clamping, so a product or a constructed
 * colour can leave 0..1. TryParse tries names first, then packs hex digits into one RRGGBBAA
 * integer.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    /// <summary>
    /// The default alpha applies only when r, g and b are passed: new Color() and default are all
    /// zeros, equal to clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too, so white * 0.5f is half transparent as well as grey; follow with WithAlpha
    /// to keep the opacity.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" (the hash optional) or a colour name.</summary>
    public static bool TryParse(string? text, out Color colour)
    {
        // A failed parse leaves white in the out value.
        colour = white;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        switch (s.ToLowerInvariant())
        {
            case "white": colour = white; return true;
            case "black": colour = black; return true;
            case "red": colour = red; return true;
            case "green": colour = green; return true;
            case "blue": colour = blue; return true;
            case "yellow": colour = yellow; return true;
            case "grey" or "gray": colour = gray; return true;
            case "orange": colour = new(1f, 0.5f, 0f); return true;
            case "purple": colour = new(0.63f, 0.13f, 0.94f); return true;
        }
        if (s[0] == '#') s = s[1..];
        // Doubles each digit, so "F80" becomes "FF8800".
        if (s.Length == 3) s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up a byte and FF fills the low one: FF8800
        // becomes FF8800FF, opaque.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        colour = new((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Compares without tolerance, so colours reached by different arithmetic may differ in the
    /// last bit.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    /// <summary>
    /// Rounds to three decimals, so unequal colours can print alike, and TryParse does not read
    /// this form.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
