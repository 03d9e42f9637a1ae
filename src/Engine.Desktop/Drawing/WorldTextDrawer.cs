using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>World texts and labels over a camera's picture, farthest first, centred on their points.</summary>
internal sealed class WorldTextDrawer
{
    private const float SmallestReadable = 4f;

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
            if (screen.Z < view.near || screen.Z > camera.CullDistance(text.gameObject.layer)) continue;
            var size = text.PixelHeight(view, screen.Z);
            if (size < SmallestReadable) continue;
            if (count == _visible.Length) Array.Resize(ref _visible, count * 2);
            _visible[count++] = (text, screen, size);
        }
        if (count == 0) return;
        _visible.AsSpan(0, count).Sort(_farthestFirst);

        var font = Raylib.GetFontDefault();
        for (var i = 0; i < count; i++)
        {
            var (text, screen, size) = _visible[i];
            var spacing = size / 10f;
            var extent = Raylib.MeasureTextEx(font, text.text, size, spacing);
            // Screen points count up from the bottom; raylib's 2D drawing counts down from the top.
            var topLeft = new Vector2(screen.X - extent.X * 0.5f, view.height - screen.Y - extent.Y * 0.5f);
            Raylib.DrawTextEx(font, text.text, topLeft, size, spacing, ColorConversion.ToRaylib(text.color));
        }
        Array.Clear(_visible, 0, count);
    }
}
