using Platform;
using Platform.Device;

namespace Game.Tests.Boot;

/// <summary>The start-up hook stops the engine's splash screen from a worker task, not from the main thread.</summary>
public sealed class SplashScreenStopTests : IDisposable
{
    private readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void Starting_the_game_stops_the_splash_screen_from_a_worker()
    {
        _boot.Start();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (PlatformServices.Current.Calls.Find("SplashScreen.Stop").Count == 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);

        var stop = Assert.Single(PlatformServices.Current.Calls.Find("SplashScreen.Stop"));
        Assert.NotEqual("main", stop.Thread);
        Assert.True(SplashScreen.isFinished);
    }
}
