namespace Engine.Audio;

/// <summary>The game's whole sound output.</summary>
public static class AudioOutput
{
    /// <summary>Master mute over every source.</summary>
    public static bool muted
    {
        get => AudioSystem.Current.Muted;
        set => AudioSystem.Current.Muted = value;
    }
}
