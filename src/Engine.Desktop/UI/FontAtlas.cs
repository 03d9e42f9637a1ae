using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// The UI's fonts, rasterised on demand: a regular and a bold face from content/fonts for Latin,
/// Greek, Cyrillic and symbols, and a system CJK face, when one is installed, for Chinese, Japanese
/// and Korean. Characters are added to a face's atlas as text first brings them. The CJK file is large,
/// so it is read only once text brings its first CJK character.
/// </summary>
public sealed class FontAtlas : IFontMetrics, IDisposable
{
    public const int BaseSize = 64;

    /// <summary>The CJK faces' tall line metrics make their characters small beside the Latin face's; this evens them.</summary>
    private const float CjkScale = 1.25f;

    /// <summary>Where Debian and similar systems keep a CJK font; the first that exists is used.</summary>
    private static readonly string[] CjkCandidates =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
    ];

    private readonly FontFace? _regular;
    private readonly FontFace? _bold;
    private string? _cjkPath;
    private FontFace? _cjk;
    // Sized for a game's worth of characters, so that a new one in play seldom grows them.
    private readonly HashSet<int> _seen = new(1024);
    private readonly List<int> _newNarrow = new(256);
    private readonly List<int> _newWide = new(256);

    public FontAtlas(string fontsFolder)
    {
        _regular = FontFace.FromFile(Path.Combine(fontsFolder, "DejaVuSans.ttf"), BaseSize);
        _bold = FontFace.FromFile(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"), BaseSize) ?? _regular;
        if (_regular == null) Debug.LogError($"the UI font is missing from {fontsFolder}; text falls back to the built-in font");
        _cjkPath = Array.Find(CjkCandidates, File.Exists);
        for (var c = 32; c < 127; c++) Add(c);
        AddNewGlyphs();
    }

    public int version { get; private set; }

    public void Prepare(string text)
    {
        foreach (var rune in text.EnumerateRunes()) Add(rune.Value);
        if (_newNarrow.Count > 0 || _newWide.Count > 0) AddNewGlyphs();
    }

    public float Advance(int codepoint, float size, bool bold)
    {
        var font = FontFor(codepoint, bold);
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Image.Width;
        return advance * size / Math.Max(1, font.BaseSize);
    }

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>The face that draws a character: CJK ones from the CJK face when there is one.</summary>
    public Font FontFor(int codepoint, bool bold)
    {
        if (_cjk is { isLoaded: true } && ApproximateFontMetrics.IsWide(codepoint)) return _cjk.font;
        var face = bold ? _bold : _regular;
        return face is { isLoaded: true } ? face.font : Raylib.GetFontDefault();
    }

    private void Add(int codepoint)
    {
        if (codepoint < 32 || !_seen.Add(codepoint)) return;
        if (_cjkPath != null && ApproximateFontMetrics.IsWide(codepoint)) _newWide.Add(codepoint);
        else _newNarrow.Add(codepoint);
    }

    private void AddNewGlyphs()
    {
        var narrow = CollectionsMarshal.AsSpan(_newNarrow);
        _regular?.Add(narrow);
        if (!ReferenceEquals(_bold, _regular)) _bold?.Add(narrow);
        _newNarrow.Clear();
        if (_newWide.Count > 0 && (_cjk ??= LoadCjk()) is { } cjk && !cjk.Add(CollectionsMarshal.AsSpan(_newWide)))
            Debug.LogWarning("the CJK font could not be rasterised; those characters show as boxes");
        _newWide.Clear();
        version++;
    }

    private FontFace? LoadCjk()
    {
        for (var i = Array.IndexOf(CjkCandidates, _cjkPath); i >= 0 && i < CjkCandidates.Length; i++)
            if (FontFace.FromFile(CjkCandidates[i], BaseSize, CjkScale) is { } face) return face;
        Debug.LogWarning("no CJK font could be read; those characters show as boxes");
        _cjkPath = null;
        return null;
    }

    public void Dispose()
    {
        _regular?.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold?.Dispose();
        _cjk?.Dispose();
    }
}
