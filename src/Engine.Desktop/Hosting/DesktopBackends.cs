using Engine.Desktop.Drawing;

namespace Engine.Desktop.Hosting;

/// <summary>The backends a window runs with unless told otherwise.</summary>
public static class DesktopBackends
{
    public static List<DesktopBackend> CreateDefault() =>
    [
        new RenderBackend(),
        new Input.MouseKeyboardBackend(),
        new Audio.AudioBackend(),
        new Input.HapticsBackend(),
        new UI.GlyphPrepass(),
        new UI.UiBackend(),
    ];
}
