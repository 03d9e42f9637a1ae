/*
 * Runs the sound and vibration managers on a headless host and reads what reached the recording
 * audio and haptic devices. StartWithManagers builds a scene with both managers, and
 * StartWithStored first writes preferences in an earlier run. Every start through the fixture
 * stops the previous host but keeps the data folder, which is how a stored flag passes from one
 * run to the next. The managers are reached through their static Instance, read again after each
 * start.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Haptics;
using Engine.Scenes;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.Sound;

/// <summary>Sounds by key and the vibration, and their switches: first-run defaults, stored values and toggles.</summary>
public sealed class SwitchTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Each entry: a key and the sound file it plays, or none.
    private void StartWithManagers(params (string Key, string? Sound)[] clips) => _game.StartScene(_ =>
    {
        var sound = new GameObject("Sound");
        sound.AddComponent<AudioSource>();
        // The clip list is assigned right after the component is added, while the scene is still
        // being built and before any test calls PlayAudio.
        sound.AddComponent<SoundManager>().audioClips = clips.Select(c => new AudioClipEntry
        {
            key = c.Key,
            audioClip = c.Sound == null ? null : AudioClip.Load("sounds/" + c.Sound),
        }).ToList();
        new GameObject("Vibration").AddComponent<VibrationManager>();
    });

    /// <summary>
    /// Clip names in the order they were played, repeats included, so tests can compare both order
    /// and count.
    /// </summary>
    private List<string> Played() =>
        ((RecordingAudioDevice)_game.World.System<AudioSystem>().Device).Played.Select(p => p.Clip).ToList();

    private int Vibrations() => ((RecordingHapticDevice)_game.World.System<HapticsSystem>().Device).Frames.Count;

    [Fact]
    public void The_game_plays_each_of_its_sounds_by_key_in_every_scene_until_the_switch_is_turned_off()
    {
        _game.StartGame();
        _game.Host.StepUntil(() => SceneManager.GetActiveScene().name == "Game", 600); // the boot scene waits 5 s
        Assert.Equal("Game", SceneManager.GetActiveScene().name);

        foreach (var key in SoundKeys.All) SoundManager.Instance!.PlayAudio(key);
        Assert.Equal(SoundKeys.All, Played());

        // Played already equals SoundKeys.All, which has 8 entries; with the switch off, the extra
        // Sell must leave the count at 8.
        SoundManager.Instance!.ChangeFlag();
        SoundManager.Instance.PlayAudio(SoundKeys.Sell);
        Assert.Equal(8, Played().Count);
    }

    [Fact]
    public void A_key_plays_its_first_entry_and_keys_without_a_sound_play_nothing()
    {
        // "Sell" is listed twice with different sounds, so two plays giving "Sell" twice show that
        // the second entry is passed over. "Quiet" has a null clip, "sell" differs only in case
        // and "Nothing" is not listed: all three stay silent without an exception.
        StartWithManagers(("Sell", "Sell"), ("Sell", "Trap"), ("Quiet", null));

        SoundManager.Instance!.PlayAudio("Sell");
        SoundManager.Instance.PlayAudio("Sell");
        SoundManager.Instance.PlayAudio("Quiet");
        SoundManager.Instance.PlayAudio("sell");
        SoundManager.Instance.PlayAudio("Nothing");

        Assert.Equal(["Sell", "Sell"], Played());
    }

    [Fact]
    public void Vibration_is_off_on_a_first_run_and_buzzes_once_per_call_after_a_toggle()
    {
        StartWithManagers();

        VibrationManager.Instance!.Vibrate();
        Assert.Equal(0, Vibrations());

        // The first-run flag is -1, so this toggle makes it 1 and the two calls below give two
        // haptic frames.
        VibrationManager.Instance.ChangeVibrationFlag();
        VibrationManager.Instance.Vibrate();
        VibrationManager.Instance.Vibrate();
        Assert.Equal(2, Vibrations());
    }

    private void StartWithStored(int? audio, int? vibration)
    {
        // An empty scene is started only so that a world is running to hold the preferences. They
        // must be saved before StartWithManagers, which disposes this host and starts another on
        // the same folder.
        _game.StartScene(_ => { });
        if (audio is { } a) PreferenceStore.SetInt("audioFlag", a);
        if (vibration is { } v) PreferenceStore.SetInt("vibrationFlag", v);
        PreferenceStore.Save();
        StartWithManagers();
    }

    /// <summary>
    /// A stored 0 ends up the same as a missing value: sound 1, vibration -1. Other numbers are
    /// kept as they are, so 5 and 7 stay 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, -1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(-1, -1, -1, -1)]
    [InlineData(0, 0, 1, -1)]
    [InlineData(5, 7, 5, 7)]
    public void The_switches_start_from_the_stored_values_sound_on_and_vibration_off_when_never_set(
        int? storedAudio, int? storedVibration, int audioFlag, int vibrationFlag)
    {
        StartWithStored(storedAudio, storedVibration);

        Assert.Equal((audioFlag, vibrationFlag), (SoundManager.Instance!.audioFlag, VibrationManager.Instance!.vibrationFlag));
        // The log carries the number as stored, 0 when there is none, and not the default that
        // replaces it. The next assertion shows that the default is not written back: without a
        // stored value the key is still absent after start.
        Assert.Contains(_game.Log.Lines, l => l.Message == (storedAudio ?? 0).ToString(CultureInfo.CurrentCulture));
        Assert.Equal(storedAudio.HasValue, PreferenceStore.HasKey("audioFlag"));
    }

    [Fact]
    public void Each_toggle_writes_the_negation_and_a_later_run_reads_it()
    {
        StartWithManagers();

        SoundManager.Instance!.ChangeFlag();
        VibrationManager.Instance!.ChangeVibrationFlag();
        Assert.Equal((-1, 1), (PreferenceStore.GetInt("audioFlag"), PreferenceStore.GetInt("vibrationFlag")));

        SoundManager.Instance.ChangeFlag();
        Assert.Equal(1, PreferenceStore.GetInt("audioFlag"));

        // The sound was toggled twice (1, -1, 1) and the vibration once (-1, 1), so the new run
        // must read 1 for both. For the vibration that differs from the first-run default, which
        // proves that the value was stored.
        StartWithManagers();
        Assert.Equal((1, 1), (SoundManager.Instance.audioFlag, VibrationManager.Instance.vibrationFlag));
    }

    [Fact]
    public void A_toggle_of_an_odd_stored_value_writes_its_negation()
    {
        StartWithStored(5, 7);

        SoundManager.Instance!.ChangeFlag();
        VibrationManager.Instance!.ChangeVibrationFlag();

        Assert.Equal((-5, -7), (PreferenceStore.GetInt("audioFlag"), PreferenceStore.GetInt("vibrationFlag")));
    }
}
