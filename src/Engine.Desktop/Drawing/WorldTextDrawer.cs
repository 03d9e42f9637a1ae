/*
 * Draws in two passes over a reused array. Draw first keeps the texts that pass the layer, depth
 * and size tests, together with their screen point and pixel height, then sorts them and paints
 * each line through DrawLine. Farther texts are painted first, so nearer ones cover them.
 */
using System.Numerics;
using System.Text;
using Engine.Desktop.UI;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// World texts and labels over a camera's picture, farthest first, each line centred on its point,
/// in the UI's bold face so labels match the rest of the game's lettering.
/// </summary>
internal sealed class WorldTextDrawer(FontAtlas fonts)
{
    /// <summary>
    /// In pixels of text height; anything smaller is skipped.
    /// </summary>
    private const float SmallestReadable = 4f;
    private const bool Bold = true;

    /// <summary>
    /// Kept between calls and doubled when full; entries past the current count are unused.
    /// </summary>
    private (WorldText text, Vector3 screen, float size)[] _visible = new (WorldText, Vector3, float)[32];
    private readonly Comparison<(WorldText text, Vector3 screen, float size)> _farthestFirst = static (x, y) => y.screen.Z.CompareTo(x.screen.Z);

    public void Draw(RenderingSystem system, Camera camera, in CameraFrustum view)
    {
        var count = 0;
        var texts = system.Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (string.IsNullOrEmpty(text.text) || !camera.cullingMask.Contains(text.gameObject.layer)) continue;
            var screen = view.WorldToScreenPoint(text.anchorPosition);
            // Z holds the distance compared with the near plane and with the layer's own cull
            // distance.
            if (screen.Z < view.near || screen.Z > camera.CullDistance(text.gameObject.layer)) continue;
            var size = text.PixelHeight(view, screen.Z);
            if (size < SmallestReadable) continue;
            if (count == _visible.Length) Array.Resize(ref _visible, count * 2);
            _visible[count++] = (text, screen, size);
        }
        if (count == 0) return;
        _visible.AsSpan(0, count).Sort(_farthestFirst);

        for (var i = 0; i < count; i++)
        {
            var (text, screen, size) = _visible[i];
            fonts.Prepare(text.text);
            // Screen points count up from the bottom; raylib's 2D drawing counts down from the top.
            var lineCount = text.text.AsSpan().Count('\n') + 1;
            var lineHeight = fonts.LineHeight(size);
            // Centres the whole block on the point: with height 720, Y 500 and two lines of 20,
            // top is 200 and the block spans 200 to 240.
            var top = view.height - screen.Y - lineHeight * lineCount * 0.5f;
            var colour = ColorConversion.ToRaylib(text.color);
            foreach (var line in text.text.AsSpan().EnumerateLines())
            {
                DrawLine(line, screen.X, top, size, colour);
                top += lineHeight;
            }
        }
        // Drops the references, so the array doesn't keep removed texts alive.
        Array.Clear(_visible, 0, count);
    }

    /// <summary>
    /// Measures the line first, then draws it with the same advances so that it stays centred: 60
    /// wide around 100 starts at 70. Runes keep a surrogate pair together as one glyph.
    /// </summary>
    private void DrawLine(ReadOnlySpan<char> line, float centreX, float top, float size, Raylib_cs.Color colour)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes()) width += fonts.Advance(rune.Value, size, Bold);
        var at = new Vector2(centreX - width * 0.5f, top);
        foreach (var rune in line.EnumerateRunes())
        {
            Raylib.DrawTextCodepoint(fonts.FontFor(rune.Value, Bold), rune.Value, at, size, colour);
            at.X += fonts.Advance(rune.Value, size, Bold);
        }
    }
}
