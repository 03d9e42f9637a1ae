/*
 * Drives the game from opening the window to closing it, with a sorted list of backends doing the
 * window's work. Run opens the window, then the backends, boots the world, loops and quits. Each
 * turn of Loop checks focus, lets the backends read devices and hands RunFrame the elapsed time.
 * Draw wraps the backends' drawing in one begin/end pair, and _takeScreenshot carries the
 * last-frame decision from Loop to it.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Runs the game in a resizable window on the real clock: pauses while the window is out of
/// focus, sends OnApplicationQuit when it closes, and can save a screenshot after N frames.
/// </summary>
public sealed class DesktopHost : GameHost
{
    public const int DefaultFrameRate = 60;

    private readonly DesktopOptions _desktop;
    private readonly List<DesktopBackend> _backends;
    private bool _takeScreenshot;

    public DesktopHost(HostOptions options, DesktopOptions desktop, IEnumerable<DesktopBackend>? backends = null)
        : base(options, new StopwatchClock())
    {
        _desktop = desktop;
        // The sort is stable, so backends with equal Order keep their list position.
        _backends = (backends ?? DesktopBackends.CreateDefault()).OrderBy(b => b.Order).ToList();
    }

    /// <summary>Opens the window, runs until it closes (or the frame budget ends) and returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_desktop.Width, _desktop.Height, _desktop.Title);
        if (!Raylib.IsWindowReady())
        {
            Debug.LogError("the window could not be opened (is a display available?)");
            return 1;
        }
        try
        {
            foreach (var backend in _backends) backend.Open(World);
            _desktop.BeforeBoot?.Invoke(World);
            Boot();
            Loop();
            Quit();
            return 0;
        }
        finally
        {
            // Backends such as the UI one hold textures, which must go while the window's graphics
            // context exists. A failed Open also lands here, so Dispose has to cope with a backend
            // that was never opened.
            foreach (var backend in _backends) backend.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void Loop()
    {
        var clock = World.RealClock;
        // Read after Boot, so loading time does not count towards the first frame's step.
        var last = clock.Now;
        // Starting as true makes a window that opens unfocused pause in its first frame.
        var focused = true;
        for (var frame = 1; !Raylib.WindowShouldClose() && !World.QuitRequested; frame++)
        {
            Raylib.SetTargetFPS(Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate);
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                Pause(!focused);
            }
            foreach (var backend in _backends) backend.BeginFrame(World);

            var now = clock.Now;
            // Frames count from 1: a budget of 3 ends after the third, and 0 still runs one.
            var lastFrame = _desktop.Frames is { } budget && frame >= budget;
            _takeScreenshot = lastFrame && _desktop.ScreenshotPath != null;
            RunFrame(now - last);
            last = now;
            if (lastFrame) break;
        }
    }

    protected override void Draw()
    {
        Raylib.BeginDrawing();
        foreach (var backend in _backends)
        {
            // A backend that throws is logged and the rest still draw, so EndDrawing is reached.
            try { backend.Draw(World); }
            catch (Exception e) { Debug.LogException(e); }
        }
        // A quit requested before this point ends the loop at its next check, so this frame is the
        // last and is captured too.
        if (_takeScreenshot || World.QuitRequested && _desktop.ScreenshotPath != null) SaveScreenshot(_desktop.ScreenshotPath!);
        Raylib.EndDrawing();
    }

    private static void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (Engine.Storage.AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"screenshot could not be written to {path}: {e.Message}");
            return;
        }
        Rlgl.DrawRenderBatchActive(); // what was queued this frame must reach the buffer before it is read
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) Debug.Log($"screenshot saved to {path}");
            else Debug.LogError($"screenshot could not be written to {path}");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
