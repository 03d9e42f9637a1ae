using Engine.Audio;

/// <summary>One sound of the sound manager's list, looked up by its key.</summary>
public sealed class AudioClipEntry
{
    public string key = "";
    public AudioClip? audioClip;
}
