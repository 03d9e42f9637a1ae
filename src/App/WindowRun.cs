using Engine.Desktop.Hosting;
using Engine.Hosting;

namespace App;

/// <summary>Runs the game in a desktop window.</summary>
internal static class WindowRun
{
    public static int Run(HostOptions options, CommandLine command)
    {
        using var host = new DesktopHost(options, new DesktopOptions
        {
            Frames = command.Frames,
            ScreenshotPath = command.ScreenshotPath,
        });
        return StartScene.Exists(host.World, options.StartScene) ? host.Run() : 2;
    }
}
