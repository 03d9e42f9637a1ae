using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>A player of sounds on a scene object; one-shots from it may overlap.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>0 to 1; scales every sound this source plays.</summary>
    public float volume = 1f;

    public bool mute;

    /// <summary>Plays the clip once; a disabled source plays nothing and says so.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || mute) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"{name}: a disabled audio source cannot play \"{clip.name}\"");
            return;
        }
        AudioSystem.Current.PlayOneShot(clip, volume * volumeScale);
    }
}
