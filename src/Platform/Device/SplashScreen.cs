namespace Platform.Device;

/// <summary>The engine's splash screen on the phone; the game may stop it at once, from any thread.</summary>
public static class SplashScreen
{
    private static volatile bool _stopped;

    public static bool isFinished => _stopped;

    public static void Stop()
    {
        _stopped = true;
        PlatformServices.Current.Record("SplashScreen.Stop");
    }
}
