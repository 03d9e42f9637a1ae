using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.UI;

/// <summary>
/// Brings the characters of every text about to be drawn into the font atlas before anything of the
/// frame is drawn. Writing a new glyph into an atlas that the frame has already drawn from makes the
/// driver finish those draws first, a stall of milliseconds; before the first draw the atlas is idle.
/// </summary>
internal sealed class GlyphPrepass : DesktopBackend
{
    private FontAtlas? _fonts;

    /// <summary>Before the 3D pass, whose world texts draw from the same atlas as the UI.</summary>
    public override int Order => 50;

    public override void Open(World world) => _fonts = world.System<SharedFontAtlas>().Open(world);

    public override void Draw(World world)
    {
        if (_fonts == null) return;
        if (world.FindSystem<RenderingSystem>() is { } rendering)
        {
            var texts = rendering.Texts;
            for (var i = 0; i < texts.Count; i++)
                if (!string.IsNullOrEmpty(texts[i].text)) _fonts.Prepare(texts[i].text);
        }
        if (world.FindSystem<UiSystem>() is not { } ui) return;
        var canvases = ui.canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].isActiveAndEnabled) continue;
            var items = canvases[c].drawItems;
            for (var i = 0; i < items.Count; i++)
                if (items[i].graphic is Text text && Drawn(text)) _fonts.Prepare(text.visibleText);
        }
    }

    /// <summary>As the UI pass has it: a text in an empty rectangle is not drawn, nor even laid out.</summary>
    private static bool Drawn(Text text) => text.rectTransform.rect is { width: > 0, height: > 0 };
}
