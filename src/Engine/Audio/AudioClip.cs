namespace Engine.Audio;

/// <summary>A sound loaded from a WAV file under the content folder.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string filePath, WavFormat format)
    {
        this.name = name;
        FilePath = filePath;
        Format = format;
    }

    /// <summary>The file name without its extension, such as "Collected".</summary>
    public string name { get; }

    public string FilePath { get; }
    public WavFormat Format { get; }
    public float length => Format.LengthSeconds;

    /// <summary>
    /// The clip at a content path such as "sounds/Collected" (".wav" may be left out), the same object on
    /// every call; null with one log line when the file is missing or is not a WAV file that can be played.
    /// </summary>
    public static AudioClip? Load(string path) => AudioSystem.Current.Load(path);

    public override string ToString() => name;
}
