using Engine.Timing;
using Platform.Device;

/// <summary>
/// Start-up hook: the engine's splash screen is stopped before it is drawn. The stop runs on a
/// worker task so that nothing on the main thread waits for it.
/// </summary>
public static class SkipSplashScreen
{
    public static Task Skip() => FrameTask.RunOnWorker(AsyncSkip);

    public static void AsyncSkip() => SplashScreen.Stop();
}
