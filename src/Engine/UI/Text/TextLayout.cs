namespace Engine.UI;

/// <summary>One placed character: its top-left corner in the text's rectangle, measured right and down from the top-left.</summary>
public readonly record struct PlacedGlyph(int codepoint, int charIndex, float x, float y, float advance, float lineHeight, TextStyle style);

/// <summary>One line of placed characters.</summary>
public readonly record struct TextLine(int firstGlyph, int glyphCount, float y, float height, float width);

/// <summary>
/// Lays a run of styled characters into lines: wrapping at spaces (anywhere between CJK characters,
/// inside a word only when the word alone is too wide), then aligning the lines and the block.
/// </summary>
public sealed class TextLayout
{
    public readonly List<PlacedGlyph> glyphs = [];
    public readonly List<TextLine> lines = [];

    public float width { get; private set; }
    public float height { get; private set; }

    /// <summary>The font size used, which best fit may have lowered.</summary>
    public float fontSize { get; private set; }

    /// <summary>Length of the visible text (tags removed) the layout was made from.</summary>
    public int textLength { get; private set; }

    /// <summary>Did every line fit in the height and, without wrapping, in the width?</summary>
    public bool fits { get; private set; }

    internal void Build(string visible, List<StyledRun> runs, float scale, float boxWidth, float boxHeight,
        TextAnchor alignment, bool wrap, bool truncate, float lineSpacing, IFontMetrics metrics)
    {
        glyphs.Clear();
        lines.Clear();
        textLength = visible.Length;
        fontSize = runs.Count > 0 ? runs[0].style.size * scale : 0;
        var lineStart = 0;
        var x = 0f;
        var breakAt = -1;          // glyph index a wrap may move to the next line
        var runIndex = 0;
        var charIndex = 0;
        foreach (var rune in visible.EnumerateRunes())
        {
            while (runIndex < runs.Count - 1 && charIndex >= runs[runIndex].start + runs[runIndex].length) runIndex++;
            var style = runs.Count > 0 ? runs[runIndex].style : default;
            var size = style.size * scale;
            var cp = rune.Value;
            if (cp == '\n')
            {
                CloseLine(lineStart, glyphs.Count, metrics, size);
                lineStart = glyphs.Count;
                x = 0;
                breakAt = -1;
                charIndex += rune.Utf16SequenceLength;
                continue;
            }
            var advance = metrics.Advance(cp, size, style.bold);
            var wide = ApproximateFontMetrics.IsWide(cp);
            if (wrap && x + advance > boxWidth && glyphs.Count > lineStart && cp != ' ')
            {
                var cut = wide || breakAt <= lineStart ? glyphs.Count : breakAt;
                CloseLine(lineStart, cut, metrics, size);
                lineStart = cut;
                x = 0;
                for (var g = cut; g < glyphs.Count; g++)
                {
                    glyphs[g] = glyphs[g] with { x = x };
                    x += glyphs[g].advance;
                }
                breakAt = -1;
            }
            if (wide && glyphs.Count > lineStart) breakAt = glyphs.Count;
            glyphs.Add(new PlacedGlyph(cp, charIndex, x, 0, advance, metrics.LineHeight(size) * lineSpacing, style with { size = size }));
            x += advance;
            if (cp == ' ' || wide) breakAt = glyphs.Count;
            charIndex += rune.Utf16SequenceLength;
        }
        CloseLine(lineStart, glyphs.Count, metrics, fontSize);
        Place(boxWidth, boxHeight, alignment, truncate, wrap);
    }

    private void CloseLine(int first, int end, IFontMetrics metrics, float fallbackSize)
    {
        var lineHeight = end > first ? 0f : metrics.LineHeight(fallbackSize);
        var lineWidth = 0f;
        for (var g = first; g < end; g++)
        {
            lineHeight = MathF.Max(lineHeight, glyphs[g].lineHeight);
            if (glyphs[g].codepoint != ' ') lineWidth = glyphs[g].x + glyphs[g].advance;
        }
        var top = lines.Count == 0 ? 0f : lines[^1].y + lines[^1].height;
        lines.Add(new TextLine(first, end - first, top, lineHeight, lineWidth));
    }

    private void Place(float boxWidth, float boxHeight, TextAnchor alignment, bool truncate, bool wrap)
    {
        var kept = lines.Count;
        if (truncate)
            while (kept > 1 && lines[kept - 1].y + lines[kept - 1].height > boxHeight + 0.01f) kept--;
        var total = kept > 0 ? lines[kept - 1].y + lines[kept - 1].height : 0f;
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++) widest = MathF.Max(widest, lines[l].width);
        fits = total <= boxHeight + 0.01f && kept == lines.Count && (wrap || widest <= boxWidth + 0.01f);
        width = widest;
        height = total;

        var blockTop = (boxHeight - total) * alignment.VerticalFromTop();
        var h = alignment.Horizontal();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var shift = (boxWidth - line.width) * h;
            for (var g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            {
                var glyph = glyphs[g];
                // Smaller characters sit on the line's baseline, not at its top.
                var drop = (line.height - glyph.lineHeight) * 0.8f;
                glyphs[g] = glyph with { x = glyph.x + shift, y = blockTop + line.y + drop };
            }
            lines[l] = line with { y = blockTop + line.y };
        }
        if (kept < lines.Count)
        {
            var firstDropped = lines[kept].firstGlyph;
            glyphs.RemoveRange(firstDropped, glyphs.Count - firstDropped);
            lines.RemoveRange(kept, lines.Count - kept);
        }
    }

    /// <summary>The link id of the character under a point of the layout (right and down from the top-left), or null.</summary>
    public string? LinkAt(float x, float y)
    {
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (y < line.y || y >= line.y + line.height) continue;
            for (var g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            {
                var glyph = glyphs[g];
                if (x >= glyph.x && x < glyph.x + glyph.advance) return glyph.style.link;
            }
        }
        return null;
    }

    /// <summary>Where a caret before the given character of the visible text stands: x, and the top and height of its line.</summary>
    public (float x, float top, float height) CaretAt(int charIndex, float emptyHeight, TextAnchor alignment, float boxWidth)
    {
        if (glyphs.Count == 0) return ((boxWidth) * alignment.Horizontal(), lines.Count > 0 ? lines[0].y : 0, emptyHeight);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            for (var g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
                if (glyphs[g].charIndex >= charIndex) return (glyphs[g].x, line.y, line.height);
        }
        var last = glyphs[^1];
        var lastLine = lines[^1];
        return (last.x + last.advance, lastLine.y, lastLine.height);
    }

    /// <summary>The caret position (an index into the visible text) nearest a point of the layout.</summary>
    public int CharIndexAt(float x, float y)
    {
        if (lines.Count == 0 || glyphs.Count == 0) return 0;
        var l = 0;
        while (l < lines.Count - 1 && y >= lines[l].y + lines[l].height) l++;
        var line = lines[l];
        for (var g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            if (x < glyphs[g].x + glyphs[g].advance * 0.5f) return glyphs[g].charIndex;
        if (line.glyphCount == 0) return l == 0 ? 0 : textLength;
        var last = glyphs[line.firstGlyph + line.glyphCount - 1];
        return last.charIndex + char.ConvertFromUtf32(last.codepoint).Length;
    }
}
