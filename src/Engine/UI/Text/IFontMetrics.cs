namespace Engine.UI;

/// <summary>
/// How wide characters are, so layout and drawing agree. The headless default estimates; the window
/// plugs in the metrics of the real font atlas.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Makes sure every character of the text can be measured (the window rasterises new ones here).</summary>
    void Prepare(string text);

    float Advance(int codepoint, float size, bool bold);
    float LineHeight(float size);

    /// <summary>Grows when measurements may have changed, so cached text layouts are redone.</summary>
    int version { get; }
}

/// <summary>Fixed proportions of the font size: wide for CJK, narrow for Latin; enough for headless layout.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public void Prepare(string text) { }

    public float Advance(int codepoint, float size, bool bold)
    {
        var em = codepoint == ' ' ? 0.3f : IsWide(codepoint) ? 1f : 0.55f;
        return size * em * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float size) => size * 1.2f;
    public int version => 0;

    /// <summary>CJK, kana, hangul and full-width forms take a whole em.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x20000;
}
