/*
 * Plays the real game content on a headless host against a local ad exchange and follows one
 * advert from its first appearance to its click. The test steps the host until a condition holds,
 * then checks both ends: the components in the scene and the exchange's own counters. The icon has
 * to be visible before the tap is scripted, because the tap is aimed at its position.
 */
using App;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Content;

namespace EndToEnd;

/// <summary>
/// The game as the App starts it, with its loopback ad exchange: the icon advert comes up in the
/// runner with an exchange picture, its coin timer runs, and a tap on it reaches the exchange's
/// click counter.
/// </summary>
public sealed class IconAdvertTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-e2e-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    private static void StepUntil(HeadlessHost host, Func<bool> condition)
    {
        // The limit is sixty seconds of real time, not a number of frames, and the short sleep in
        // each round leaves time for work going on outside the frame loop.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the awaited moment never came");
            host.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_icon_advert_shows_an_exchange_picture_in_the_runner_and_a_tap_is_counted_as_a_click()
    {
        using var exchange = AdExchangeLink.Start(null);
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = _dataFolder,
            Install = world =>
            {
                GameContent.Install(world);
                exchange.Point();
            },
        });
        host.Boot();
        SynchronizationContext.SetSynchronizationContext(host.World.MainThread);

        // Finding the component is not enough: it must have its sprite and be active with all its
        // parents, or there would be nothing to tap.
        StepUntil(host, () => EngineObject.FindObjectOfType<IconAds>() is { icon.sprite: not null } shown && shown.icon!.gameObject.activeInHierarchy);
        var icon = EngineObject.FindObjectOfType<IconAds>()!;
        Assert.Equal(GameContent.RunnerScene, Engine.Scenes.SceneManager.GetActiveScene().name);
        // At least one, since further impressions may have been counted while stepping; the click
        // total below has to be exactly one.
        Assert.True(exchange.State!.TrackerTotal("imp") >= 1);
        // The lower bound lies above zero, so a timer display left at zero fails.
        Assert.InRange(icon.iconController!.cashGetTimerDisplay!.value, 0.01f, 1f);

        var centre = ((RectTransform)icon.icon!.transform).worldRect.center;
        // Only replaces the input source; the tap takes effect in the steps that follow.
        host.World.System<InputSystem>().Source = new ScriptedInput().Tap(centre);
        StepUntil(host, () => exchange.State.TrackerTotal("click") == 1);
    }
}
