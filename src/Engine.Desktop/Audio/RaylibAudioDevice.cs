/*
 * Plays clips on a fixed set of numbered voices. Play gives a voice an alias of the clip's cached
 * samples, loading them on first use, and keeps that alias until the voice gets another clip.
 * Dispose must run while the audio device is still open, as it unloads sounds through Raylib.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays clips through Raylib. Each clip's samples are loaded once; a voice plays through an alias
/// of them, so the same clip can sound on several voices at once without another copy.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sources = [];
    private readonly Sound[] _voices = new Sound[AudioSystem.VoiceCount];
    /// <summary>
    /// Null marks a voice without an alias; its entry in _voices must then not be used.
    /// </summary>
    private readonly AudioClip?[] _voiceClips = new AudioClip?[AudioSystem.VoiceCount];

    public void Play(int voice, AudioClip clip, float volume)
    {
        if (!ReferenceEquals(_voiceClips[voice], clip))
        {
            // Returning before the release leaves the voice's earlier clip playing when the new
            // one cannot be loaded.
            if (!TryGetSource(clip, out var source)) return;
            ReleaseVoice(voice);
            _voices[voice] = Raylib.LoadSoundAlias(source);
            _voiceClips[voice] = clip;
        }
        var sound = _voices[voice];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void StopAll()
    {
        for (var i = 0; i < _voices.Length; i++)
            if (_voiceClips[i] != null) Raylib.StopSound(_voices[i]);
    }

    public void Dispose()
    {
        // Aliases share their source's samples, so they go before the sources.
        for (var i = 0; i < _voices.Length; i++) ReleaseVoice(i);
        foreach (var source in _sources.Values) Raylib.UnloadSound(source);
        _sources.Clear();
    }

    private bool TryGetSource(AudioClip clip, out Sound source)
    {
        if (_sources.TryGetValue(clip, out source)) return true;
        source = Raylib.LoadSound(clip.FilePath);
        if (!Raylib.IsSoundValid(source))
        {
            // A failed load is not cached, so the next Play of this clip tries the file again.
            Debug.LogError($"the sound \"{clip.name}\" could not be loaded from {clip.FilePath}");
            return false;
        }
        _sources[clip] = source;
        return true;
    }

    private void ReleaseVoice(int voice)
    {
        if (_voiceClips[voice] == null) return;
        Raylib.StopSound(_voices[voice]);
        Raylib.UnloadSoundAlias(_voices[voice]);
        _voiceClips[voice] = null;
    }
}
