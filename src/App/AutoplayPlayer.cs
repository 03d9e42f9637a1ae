using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Content;
using Game.Content.Hud;

namespace App;

/// <summary>
/// Plays the levels for <see cref="Autoplay"/> as a person would, by taps and drags through the
/// scripted input: presses play, weaves the hand across the lane until the win panel opens, takes
/// the rewarded multiplier through whichever advert the ad platform shows on the first win and the
/// plain button after, declines new skins, and walks back from the coffee shop. A step that does not come about
/// in time is logged and ends the run as failed.
/// </summary>
internal sealed class AutoplayPlayer : Behaviour
{
    private const float StepTimeout = 30f;
    private const float LevelTimeout = 240f;
    private const int WeaveSwings = 120;
    private const int SwingFrames = 80;
    private const float AdvertRetrySeconds = 5f;
    private const int AdvertTries = 3;

    public Autoplay autoplay = null!;

    // While the multiplier's advert is awaited, a full-screen advert is ours to take, not to close.
    private bool _awaitingReward;
    private bool _rewardTaken;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        for (var level = 0; level < autoplay.Levels; level++)
        {
            UIManager? ui = null;
            yield return WaitFor(() => (ui = ReadyHud()) != null, "the runner HUD", StepTimeout);
            if (autoplay.Failed) yield break;
            // A moment to look, as a player would; the HUD is also laid out by then.
            yield return new WaitForSeconds(0.5f);
            yield return WaitFor(() => TapUntilGone(FindButton(RunnerHud.PlayButton, ui!.gameObject)), "the level to start", StepTimeout);
            if (autoplay.Failed) yield break;
            Input = Steering();
            yield return WaitFor(() => ui!.winPanel.activeSelf, "the win panel", LevelTimeout);
            if (autoplay.Failed) yield break;
            Input = new ScriptedInput().Release();

            var rewarded = level == 0;
            var leave = rewarded ? ui!.winBtnAds : ui!.winBtnNormal;
            yield return WaitFor(() => ReadyToLeave(ui, leave), "the win panel's button", StepTimeout);
            if (autoplay.Failed) yield break;
            Tap(leave);
            if (rewarded) yield return TakeReward(ui, leave);
            yield return WaitFor(() => !ui.IsAlive(), "the next scene", StepTimeout);
            if (autoplay.Failed) yield break;

            autoplay.LevelsWon++;
            var data = Game.Content.Assets.DataAssets.General;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "autoplay: level {0} won; money {1}, boxes {2}, next \"{3}\"",
                data.levelNum, data.money, data.box, SceneManager.GetActiveScene().name));
            yield return BackToRunner();
            if (autoplay.Failed) yield break;
        }
        // The last frame shows the level that would come next.
        yield return WaitFor(() => ReadyHud() != null, "the runner HUD", StepTimeout);
        Application.Quit();
    }

    /// <summary>
    /// Taps a button until it leaves the screen. An advert that opens over it takes the tap meant
    /// for it, so the tap is made again once the advert is closed.
    /// </summary>
    private static bool TapUntilGone(Button? button)
    {
        if (button == null) return true;
        if (Input.IsFinished && !Adverts.Open) Tap(button);
        return false;
    }

    /// <summary>Drags side to side about the screen's middle for as long as a level can last.</summary>
    private static ScriptedInput Steering()
    {
        var middle = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var swing = new Vector2(Screen.width * 0.05f, 0f);
        var script = new ScriptedInput().MoveTo(middle, 1).Press(middle).MoveTo(middle + swing, SwingFrames / 2);
        for (var i = 0; i < WeaveSwings; i++) script.MoveTo(i % 2 == 0 ? middle - swing : middle + swing, SwingFrames);
        return script;
    }

    // A new skin's offer covers the win panel: it is declined once its plain button shows.
    private static bool ReadyToLeave(UIManager ui, Button leave)
    {
        if (ui.lockPanel.activeSelf)
        {
            if (ui.lockBtnNormal.gameObject.activeInHierarchy && Input.IsFinished) Tap(ui.lockBtnNormal);
            return false;
        }
        return leave.gameObject.activeInHierarchy && Input.IsFinished;
    }

    /// <summary>
    /// Watches the rewarded advert through, which pays the multiplier and leaves the level. An
    /// advert that was not loaded yet when the button was tapped never shows: the button is tapped
    /// again a little later, a few times; then the level is left by the plain button.
    /// </summary>
    private IEnumerator TakeReward(UIManager ui, Button claim)
    {
        _awaitingReward = true;
        _rewardTaken = false;
        var tries = 1;
        var retryAt = Time.unscaledTime + AdvertRetrySeconds;
        yield return WaitFor(() =>
        {
            if (!ui.IsAlive() || tries > AdvertTries) return true;
            if (!Input.IsFinished) return false;
            if (Adverts.Open) TakeOrClose();
            else if (Time.unscaledTime > retryAt && claim.gameObject.activeInHierarchy)
            {
                if (++tries <= AdvertTries) Tap(claim);
                retryAt = Time.unscaledTime + AdvertRetrySeconds;
            }
            return false;
        }, "the rewarded multiplier to be paid", LevelTimeout);
        _awaitingReward = false;
        if (!ui.IsAlive() || autoplay.Failed) yield break;
        Debug.LogWarning($"autoplay: no rewarded advert showed after {AdvertTries} taps (is one loaded for this ad platform?); leaving by the plain button");
        yield return WaitFor(() => ReadyToLeave(ui, ui.winBtnNormal), "the win panel's plain button", StepTimeout);
        if (!autoplay.Failed) Tap(ui.winBtnNormal);
    }

    // The test SDK's placeholder pays from its reward button; the ads bridge's advert pays as it shows and is closed once its countdown allows.
    private void TakeOrClose()
    {
        var button = Adverts.Button(takeReward: _awaitingReward && !_rewardTaken);
        if (button == null) return;
        _rewardTaken |= _awaitingReward;
        Tap(button);
    }

    /// <summary>Leaves the coffee shop by its Back button, which returns to the runner.</summary>
    private IEnumerator BackToRunner()
    {
        yield return null;
        if (SceneManager.GetActiveScene().name == GameContent.RunnerScene) yield break;
        yield return WaitFor(() => FindButton("Back") != null, "the Back button", StepTimeout);
        if (autoplay.Failed) yield break;
        yield return WaitFor(() => TapUntilGone(FindButton("Back")), "the way back to the runner", StepTimeout);
    }

    /// <summary>Waits for a condition, closing any advert that shows up uninvited on the way.</summary>
    private IEnumerator WaitFor(Func<bool> condition, string what, float timeout)
    {
        var until = Time.unscaledTime + timeout;
        while (!condition())
        {
            if (Time.unscaledTime > until)
            {
                Debug.LogError($"autoplay: waited {timeout:0} s for {what} in the scene \"{SceneManager.GetActiveScene().name}\"; stopping");
                autoplay.Failed = true;
                Application.Quit();
                yield break;
            }
            if (!_awaitingReward && Input.IsFinished && Adverts.Open) TakeOrClose();
            yield return null;
        }
    }

    /// <summary>The runner HUD once its play button is on screen and no advert covers it.</summary>
    private static UIManager? ReadyHud()
    {
        var ui = UIManager.Instance;
        return ui != null && !Adverts.Open && FindButton(RunnerHud.PlayButton, ui.gameObject) != null && !ui.winPanel.activeSelf ? ui : null;
    }

    internal static Button? FindButton(string name, GameObject? under = null)
    {
        IReadOnlyList<Button> buttons = under != null ? under.GetComponentsInChildren<Button>(true) : FindObjectsOfType<Button>();
        foreach (var button in buttons)
            if (button.name == name && button.gameObject.activeInHierarchy) return button;
        return null;
    }

    private static Vector2 Centre(Button button) => ((RectTransform)button.transform).worldRect.center;

    private static ScriptedInput Input
    {
        get => World.Current.System<InputSystem>().Source as ScriptedInput ?? new ScriptedInput();
        set => World.Current.System<InputSystem>().Source = value;
    }

    private static void Tap(Button button) => Input = new ScriptedInput().Release().Wait(2).Tap(Centre(button)).Wait(2);
}
