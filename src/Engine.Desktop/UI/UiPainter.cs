/*
 * Paints images, raw images and text through raylib, one draw item per call. BeginFrame stores the
 * screen height, and Draw then picks a method by the graphic's type. The y flips of rectangles,
 * sectors and text all read that height, so BeginFrame has to run before the first Draw and
 * whenever the height changes. Each path tints its colour by the item's alpha and skips what comes
 * out fully transparent; images without a usable texture become plain shapes.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Image = Engine.UI.Image;
using Rect = Engine.UI.Rect;

namespace Engine.Desktop.UI;

/// <summary>Draws one UI graphic from its place in the frame's draw list; screen rects are y up, raylib's y down.</summary>
internal sealed class UiPainter(FontAtlas fonts)
{
    private const int CornerSegments = 12;
    /// <summary>
    /// In pixels; 0 until the first BeginFrame, which would put flipped shapes above the screen.
    /// </summary>
    private int _screenHeight;

    public void BeginFrame(int screenHeight) => _screenHeight = screenHeight;

    /// <summary>
    /// A graphic of another type matches no case and draws nothing. Only images need canvasScale,
    /// for their corner radius; text derives its own scale.
    /// </summary>
    public void Draw(in UiDrawItem item, float canvasScale)
    {
        switch (item.graphic)
        {
            case Image image: DrawImage(image, item, canvasScale); break;
            case RawImage raw: DrawRaw(raw, item); break;
            case Text text: DrawText(text, item); break;
        }
    }

    private void DrawImage(Image image, in UiDrawItem item, float canvasScale)
    {
        var colour = Tint(image.drawColor, item.alpha);
        if (colour.A == 0) return;
        var bounds = image.GetDrawingRect(item.screenRect);
        if (image.type == Image.Type.Filled && image.fillMethod == Image.FillMethod.Radial360)
        {
            DrawRadial(image, bounds, colour);
            return;
        }
        var fill = image.GetLinearFill();
        // The fill is a fraction of the bounds: x 0.25 and width 0.5 on bounds at 100, 200 wide,
        // give a strip from 150, 100 wide.
        var dest = new Rect(bounds.x + fill.x * bounds.width, bounds.y + fill.y * bounds.height, fill.width * bounds.width, fill.height * bounds.height);
        if (dest.width <= 0 || dest.height <= 0) return;

        if (image.sprite != null && GpuTextures.TryGet(image.sprite.texture, out var gpu, out var bottomUp))
        {
            var s = image.sprite.rect;
            // The same fractions cut the sprite, so a partial fill crops the picture instead of
            // squeezing it.
            var part = new Rect(s.x + fill.x * s.width, s.y + fill.y * s.height, fill.width * s.width, fill.height * s.height);
            DrawTexture(gpu, bottomUp, part, dest, colour);
            return;
        }
        var radius = image.cornerRadius * canvasScale;
        var rec = ToRaylib(dest);
        // Under half a pixel the rounding would not show, so a plain rectangle does.
        if (radius <= 0.5f) Raylib.DrawRectangleRec(rec, colour);
        else
        {
            // Rounded on the full shape: a part-filled bar keeps the full bar's corner radius.
            var roundness = Math.Clamp(2 * radius / MathF.Min(rec.Width, rec.Height), 0f, 1f);
            // Roundness is relative to the shorter side: radius 10 on 100 by 40 gives 20 / 40 =
            // 0.5. The clamp caps a strip narrower than two radii at fully round ends.
            Raylib.DrawRectangleRounded(rec, roundness, CornerSegments, colour);
        }
    }

    private void DrawRadial(Image image, Rect bounds, Raylib_cs.Color colour)
    {
        if (image.fillAmount <= 0) return;
        var centre = new Vector2(bounds.center.X, _screenHeight - bounds.center.Y);
        var radius = MathF.Min(bounds.width, bounds.height) * 0.5f;
        // Raylib's angles turn clockwise on screen from the right; origins 0..3 are bottom, right, top, left.
        var start = image.fillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
        var sweep = 360f * image.fillAmount;
        // Origin 0, clockwise, at a quarter fill runs from 90 to 180, bottom to left;
        // counter-clockwise it ends at 0, so Min and Max below put the angles in rising order.
        var end = image.fillClockwise ? start + sweep : start - sweep;
        Raylib.DrawCircleSector(centre, radius, MathF.Min(start, end), MathF.Max(start, end), 64, colour);
    }

    private void DrawRaw(RawImage raw, in UiDrawItem item)
    {
        var colour = Tint(raw.drawColor, item.alpha);
        if (colour.A == 0) return;
        // With no texture to draw, the graphic is still shown as a solid block of its tint.
        if (raw.texture == null || !GpuTextures.TryGet(raw.texture, out var gpu, out var bottomUp))
        {
            Raylib.DrawRectangleRec(ToRaylib(item.screenRect), colour);
            return;
        }
        var uv = raw.uvRect;
        // uvRect is in fractions of the texture: 0.5 of a 256 pixel width becomes 128.
        var part = new Rect(uv.x * gpu.Width, uv.y * gpu.Height, uv.width * gpu.Width, uv.height * gpu.Height);
        DrawTexture(gpu, bottomUp, part, item.screenRect, colour);
    }

    /// <summary>A part of a texture given in pixels y up from its bottom, into a screen rect.</summary>
    private void DrawTexture(Texture2D gpu, bool bottomUp, Rect part, Rect dest, Raylib_cs.Color colour)
    {
        // Image files store their top row first; render targets store the bottom row first.
        var source = bottomUp
            ? new Rectangle(part.x, part.yMax, part.width, -part.height)
            : new Rectangle(part.x, gpu.Height - part.yMax, part.width, part.height);
        Raylib.DrawTexturePro(gpu, source, ToRaylib(dest), Vector2.Zero, 0, colour);
    }

    private void DrawText(Text text, in UiDrawItem item)
    {
        var rect = text.rectTransform.rect;
        // Also keeps the division by rect.width below from dividing by zero.
        if (rect.width <= 0 || rect.height <= 0) return;
        var layout = text.GetLayout();
        // Layout units to pixels, from the width alone: a 200 unit rect shown 300 pixels wide
        // gives 1.5 for both axes.
        var scale = item.screenRect.width / rect.width;
        var left = item.screenRect.x;
        var top = _screenHeight - item.screenRect.yMax;
        var own = text.drawColor;
        var glyphs = layout.glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.codepoint == ' ') continue;
            // A rich text colour replaces the text's own colour but still fades with its alpha:
            // own 0.5 and item 0.5 leave 0.25.
            var colour = Tint(glyph.style.colour is { } rich ? rich * new Color(1, 1, 1, own.a) : own, item.alpha);
            if (colour.A == 0) continue;
            var size = glyph.style.size * scale;
            // Lines are 1.2 em tall: the glyph's em box sits in the middle of its line.
            var at = new Vector2(left + glyph.x * scale, top + glyph.y * scale + size * 0.1f);
            Raylib.DrawTextCodepoint(fonts.FontFor(glyph.codepoint, glyph.style.bold), glyph.codepoint, at, size, colour);
        }
        // Drawn after the glyphs, so the caret lies over them.
        if (text.editingField is { caretVisible: true } field)
        {
            var (x, lineTop, height) = layout.CaretAt(field.caretPosition, text.fontSize * 1.2f, text.alignment, rect.width);
            // Three units wide but at least 2 pixels, so it stays visible when scaled down.
            var caret = new Rectangle(left + x * scale, top + lineTop * scale, MathF.Max(2, 3 * scale), height * scale);
            Raylib.DrawRectangleRec(caret, Tint(field.caretColor, item.alpha));
        }
    }

    /// <summary>
    /// yMax is the top edge when y is up: on a 720 high screen, y 100 and height 50 give a raylib y
    /// of 570.
    /// </summary>
    private Rectangle ToRaylib(Rect r) => new(r.x, _screenHeight - r.yMax, r.width, r.height);

    private static Raylib_cs.Color Tint(Color c, float alpha) => ColorConversion.ToRaylib(c with { a = c.a * alpha });
}
