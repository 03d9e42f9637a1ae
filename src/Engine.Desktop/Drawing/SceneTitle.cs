/*
 * Fills the window with a band across its middle, two centred lines in it and a frame counter
 * below; RenderBackend calls it when no camera drew to the screen, which includes a shader that
 * failed to load.
 */
using Engine.Scenes;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>A plain frame that names the active scene; what the window shows while no camera is enabled.</summary>
internal static class SceneTitle
{
    private static readonly Color Background = new(51, 51, 51, 255);
    private static readonly Color Ink = new(200, 200, 200, 255);
    private static readonly Color Accent = new(90, 90, 90, 255);

    public static void Draw()
    {
        Raylib.ClearBackground(Background);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, height / 2 - 70, width, 140, Accent);
        DrawCentred("Brewline", height / 2 - 50, 48, Background, width);
        DrawCentred(SceneManager.GetActiveScene().name, height / 2 + 12, 28, Background, width);
        DrawCentred($"frame {Timing.Time.frameCount}", height - 40, 18, Ink, width);
    }

    /// <summary>
    /// Splits the leftover width evenly; text wider than the window starts at a negative x and
    /// overhangs both sides.
    /// </summary>
    private static void DrawCentred(string text, int y, int size, Color colour, int width) =>
        Raylib.DrawText(text, (width - Raylib.MeasureText(text, size)) / 2, y, size, colour);
}
