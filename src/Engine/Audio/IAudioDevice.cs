namespace Engine.Audio;

/// <summary>Where sounds go: the speakers on the desktop, a record of plays headless.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip on a voice, cutting off whatever that voice was playing.</summary>
    void Play(int voice, AudioClip clip, float volume);

    void StopAll();
}
