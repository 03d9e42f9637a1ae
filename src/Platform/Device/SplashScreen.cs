using Engine.Core;

namespace Platform.Device;

/// <summary>The engine's splash screen on the phone; the game may stop it at once, from a worker too.</summary>
public static class SplashScreen
{
    private static readonly WorldSlot<bool> _stopped = new();

    public static bool isFinished => _stopped.Value;

    public static void Stop()
    {
        _stopped.Value = true;
        // Stopped from a worker before anything else ran, the phone may not be made yet: it is
        // made, and the call recorded, on the main thread.
        if (PlatformServices.IsInstalled) PlatformServices.Current.Record("SplashScreen.Stop");
        else Engine.Core.World.Current.MainThread.Post(_ => PlatformServices.Current.Record("SplashScreen.Stop"), null);
    }
}
