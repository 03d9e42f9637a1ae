using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Content;
using Game.Tests.Support;
using SDPackage;

namespace Game.Tests.Boot;

/// <summary>The whole game started from its boot scene, with the boot settings of the build under test.</summary>
public sealed class BootFixture : IDisposable
{
    private readonly GameFixture _game = new();

    public GameFixture Game => _game;

    /// <summary>Starts the game; the settings are this run's loaded copies, changed before the boot scene is built.</summary>
    public void Start(string bootComponent = nameof(GameInit), bool preinstalled = false, float? protectionSeconds = null,
        Action? beforeBoot = null) => _game.Start(world =>
    {
        GameContent.Install(world);
        BootSettings.Load().bootComponent = bootComponent;
        var ads = AdsInfoBase.Setting!;
        ads.preinstalled = preinstalled;
        if (protectionSeconds is { } seconds) ads.appOpenAdsProtectionCd = seconds;
        beforeBoot?.Invoke();
    });

    public static string ActiveScene => SceneManager.GetActiveScene().name;
    public static float GameTime => Engine.Timing.Time.time;

    public void Step(int frames = 1) => _game.Step(frames);
    public void StepSeconds(float seconds) => _game.Host.StepSeconds(seconds);

    public void StepUntil(Func<bool> condition, string what, int maxFrames = 1200)
    {
        if (!_game.Host.StepUntil(condition, maxFrames)) Assert.Fail("never happened: " + what);
    }

    /// <summary>Presses and releases the pointer over the button; the click lands in the second frame.</summary>
    public void Tap(Button button)
    {
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
        Step(2);
    }

    public void Dispose() => _game.Dispose();
}
