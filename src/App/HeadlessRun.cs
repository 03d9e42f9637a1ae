/*
 * Steps a windowless host in a plain loop and turns the outcome into an exit code: 2 for an
 * unknown scene, 1 for a failed autoplay, otherwise 0.
 */
using Engine.Core;
using Engine.Hosting;

namespace App;

/// <summary>Runs the game without a window, as fast as frames can run.</summary>
internal static class HeadlessRun
{
    public static int Run(HostOptions options, CommandLine command, Backends backends)
    {
        Autoplay? autoplay = null;
        using var host = new HeadlessHost(Autoplay.With(options, command, started => autoplay = started));
        if (!StartScene.Exists(host.World, options.StartScene)) return 2;
        backends.Point();
        host.Boot();
        // With no frame budget the pattern fails and only QuitRequested ends the loop; a budget of
        // 0 steps no frame.
        for (var frame = 0; command.Frames is not { } budget || frame < budget; frame++)
        {
            host.Step();
            if (host.World.QuitRequested) break;
        }
        host.Quit();
        return autoplay is { Failed: true } ? 1 : 0;
    }
}
