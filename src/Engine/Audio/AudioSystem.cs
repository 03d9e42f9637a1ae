using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Loads clips, hands out voices and sends one-shots to the output device. A small pool of voices
/// lets sounds overlap; when every voice is busy, the one closest to its end is cut off for the new sound.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    public const int VoiceCount = 8;

    private readonly Dictionary<string, AudioClip?> _clips = [];
    private readonly double[] _voiceEnds = new double[VoiceCount];
    private bool _muted;

    /// <summary>The output; headless runs record into a <see cref="RecordingAudioDevice"/>, the window swaps in its speakers.</summary>
    public IAudioDevice Device { get; set; } = new RecordingAudioDevice();

    /// <summary>Master mute: nothing plays while set, and setting it silences what is playing.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            if (!value) return;
            Device.StopAll();
            Array.Clear(_voiceEnds);
        }
    }

    internal static AudioSystem Current => World.Current.FindSystem<AudioSystem>() ?? World.Current.System<AudioSystem>();

    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip == null || _muted || volume <= 0f) return;
        var now = World.Current.RealClock.Now;
        var voice = 0;
        for (var i = 0; i < VoiceCount; i++)
        {
            if (_voiceEnds[i] <= now) { voice = i; break; }
            if (_voiceEnds[i] < _voiceEnds[voice]) voice = i;
        }
        _voiceEnds[voice] = now + clip.length;
        Device.Play(voice, clip, Math.Clamp(volume, 0f, 1f));
    }

    internal AudioClip? Load(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        var clip = Read(path);
        _clips[path] = clip;
        return clip;
    }

    private static AudioClip? Read(string path)
    {
        var file = Resources.Resources.ContentFile(path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? path : path + ".wav");
        if (file == null)
        {
            Debug.LogWarning($"AudioClip.Load: no sound at \"{path}\"");
            return null;
        }
        try
        {
            return new AudioClip(Path.GetFileNameWithoutExtension(file), file, WavFormat.Read(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Debug.LogError($"AudioClip.Load: \"{path}\" cannot be played: {e.Message}");
            return null;
        }
    }
}
