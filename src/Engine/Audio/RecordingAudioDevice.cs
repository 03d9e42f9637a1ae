namespace Engine.Audio;

/// <summary>One play of a clip: which, how loud, on which voice, and when (frame and real seconds).</summary>
public readonly record struct PlayedSound(string Clip, float Volume, int Voice, int Frame, double RealTime);

/// <summary>The headless output: plays nothing and keeps a list of what would have been heard.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> _played = [];

    public IReadOnlyList<PlayedSound> Played => _played;

    public void Play(int voice, AudioClip clip, float volume) =>
        _played.Add(new PlayedSound(clip.name, volume, voice, Timing.Time.frameCount, Timing.Time.realtimeSinceStartup));

    public void StopAll() { }

    public void Clear() => _played.Clear();
}
