using Engine.Audio;

namespace Game.Content.Assets;

/// <summary>The sound manager's list: one entry per sound key, its clip from content/sounds.</summary>
public static class GameSounds
{
    public static List<AudioClipEntry> Entries()
    {
        var entries = new List<AudioClipEntry>(SoundKeys.All.Length);
        foreach (var key in SoundKeys.All)
            entries.Add(new AudioClipEntry { key = key, audioClip = AudioClip.Load("sounds/" + key) });
        return entries;
    }
}
