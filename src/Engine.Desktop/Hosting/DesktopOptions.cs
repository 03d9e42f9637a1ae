using Engine.Core;

namespace Engine.Desktop.Hosting;

/// <summary>Window settings and the screenshot aid of the desktop host.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Brewline";

    /// <summary>Stop after this many frames; run until the window closes when absent.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame as a PNG at this path before closing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Runs once the window and its backends are open, just before the first scene loads.</summary>
    public Action<World>? BeforeBoot { get; init; }
}
