/*
 * Feeds window input to the UI's event system and paints the UI's draw items. Open takes the
 * shared font atlas, builds the painter on it and gives the UI system the same atlas for
 * measuring, so layout and drawing agree on glyph widths. BeginFrame passes on the screen size,
 * text, keys and wheel before the world's frame runs. Draw then walks the canvases, switching the
 * scissor as items' clips change.
 */
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Rect = Engine.UI.Rect;

namespace Engine.Desktop.UI;

/// <summary>
/// The UI pass, drawn over the 3D pass: every canvas in sorting order, each graphic as the frame's
/// layout placed it, scroll viewports clipped with the scissor. It also hands the UI what the input
/// layer does not carry: typed characters, editing keys, paste and the wheel.
/// </summary>
public sealed class UiBackend : DesktopBackend
{
    /// <summary>
    /// Read both ways: Editing looks up queued presses in it, and BeginFrame polls each entry for
    /// repeats.
    /// </summary>
    private static readonly (KeyboardKey Key, UiKey Ui)[] EditingKeys =
    [
        (KeyboardKey.Backspace, UiKey.Backspace), (KeyboardKey.Delete, UiKey.Delete),
        (KeyboardKey.Left, UiKey.Left), (KeyboardKey.Right, UiKey.Right),
        (KeyboardKey.Home, UiKey.Home), (KeyboardKey.End, UiKey.End),
        (KeyboardKey.Enter, UiKey.Enter), (KeyboardKey.KpEnter, UiKey.Enter), (KeyboardKey.Escape, UiKey.Escape),
    ];

    private FontAtlas? _fonts;
    private UiPainter? _painter;

    /// <summary>After the 3D pass.</summary>
    public override int Order => 200;

    public override void Open(World world)
    {
        _fonts = world.System<SharedFontAtlas>().Open(world);
        _painter = new UiPainter(_fonts);
        world.System<UiSystem>().fontMetrics = _fonts;
    }

    public override void BeginFrame(World world)
    {
        // Sent every frame because the window can be resized at any time.
        world.System<RenderingSystem>().SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var events = world.System<EventSystem>();
        // Zero means the queue is empty; draining it keeps several characters typed within one
        // frame, in order.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            events.TypeText(char.ConvertFromUtf32(c));
        // The queue keeps a key pressed and released within one frame, which the key states would miss.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (Editing(key) is { } ui) events.PressKey(ui);
        // Covers only the repeats of a held key; its first press came through the queue above.
        foreach (var (key, ui) in EditingKeys)
            if (Raylib.IsKeyPressedRepeat(key)) events.PressKey(ui);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
            events.TypeText(pasted);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != System.Numerics.Vector2.Zero) events.AddScroll(wheel);
    }

    /// <summary>
    /// Null for a key outside the table, such as a letter, which the caller then drops.
    /// </summary>
    private static UiKey? Editing(KeyboardKey key)
    {
        foreach (var (raylib, ui) in EditingKeys)
            if (raylib == key) return ui;
        return null;
    }

    public override void Draw(World world)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui == null || _painter == null) return;
        var height = Raylib.GetScreenHeight();
        _painter.BeginFrame(height);
        var canvases = ui.canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.isActiveAndEnabled) continue;
            var items = canvas.drawItems;
            // Clip state starts afresh for each canvas, matched by the closing EndScissorMode
            // after its items.
            var clipping = false;
            var clip = default(Rect);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // Neighbouring items with the same clip share one scissor; a changed clip ends the
                // old one before the next begins.
                if (item.clipped != clipping || item.clipped && item.clip != clip)
                {
                    if (clipping) Raylib.EndScissorMode();
                    clipping = item.clipped;
                    clip = item.clip;
                    // Clips count y up from the bottom, the scissor down from the top: at height
                    // 960, a yMax of 900 gives a top of 60.
                    if (clipping) Raylib.BeginScissorMode((int)MathF.Floor(clip.x), (int)MathF.Floor(height - clip.yMax), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
                }
                if (clipping && (clip.width <= 0 || clip.height <= 0)) continue;
                _painter.Draw(item, canvas.scaleFactor);
            }
            if (clipping) Raylib.EndScissorMode();
        }
    }

    public override void Dispose()
    {
        // GlyphPrepass uses this same atlas but leaves its release to this backend.
        _fonts?.Dispose();
        base.Dispose();
    }
}
