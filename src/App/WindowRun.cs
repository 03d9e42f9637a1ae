/*
 * Hands the run to a desktop host, with the backends pointed just before it boots. An unknown
 * scene returns 2 before the host runs; a failed autoplay turns only a 0 into 1, so the host's own
 * error code survives.
 */
using Engine.Desktop.Hosting;
using Engine.Hosting;

namespace App;

/// <summary>Runs the game in a desktop window.</summary>
internal static class WindowRun
{
    public static int Run(HostOptions options, CommandLine command, Backends backends)
    {
        Autoplay? autoplay = null;
        using var host = new DesktopHost(Autoplay.With(options, command, started => autoplay = started), new DesktopOptions
        {
            Frames = command.Frames,
            ScreenshotPath = command.ScreenshotPath,
            BeforeBoot = _ => backends.Point(),
        });
        if (!StartScene.Exists(host.World, options.StartScene)) return 2;
        var code = host.Run();
        return code == 0 && autoplay is { Failed: true } ? 1 : code;
    }
}
