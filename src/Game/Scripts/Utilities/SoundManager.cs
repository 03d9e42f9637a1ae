using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>Plays the game's short sounds by key, behind the player's sound switch (on until turned off).</summary>
public sealed class SoundManager : Behaviour
{
    public const string FlagKey = "audioFlag";

    private static readonly WorldSlot<SoundManager?> _instance = new();

    /// <summary>The sound manager that woke last.</summary>
    public static SoundManager? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    private AudioSource? audioSource;

    public List<AudioClipEntry> audioClips = [];

    /// <summary>+1 on, -1 off; a stored value other than these keeps the sound off.</summary>
    public int audioFlag = 1;

    protected override void Awake()
    {
        Instance = this;
        audioSource = GetComponent<AudioSource>();
        audioFlag = PreferenceStore.GetInt(FlagKey, 0);
        Debug.Log(audioFlag);
        if (audioFlag == 0) audioFlag = 1;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Plays the first entry's sound for that key, once; overlapping sounds are fine.</summary>
    public void PlayAudio(string key)
    {
        if (audioFlag != 1 || audioSource == null) return;
        foreach (var entry in audioClips)
        {
            if (entry.key != key) continue;
            audioSource.PlayOneShot(entry.audioClip);
            return;
        }
    }

    public void ChangeFlag()
    {
        audioFlag = -audioFlag;
        PreferenceStore.SetInt(FlagKey, audioFlag);
    }
}
