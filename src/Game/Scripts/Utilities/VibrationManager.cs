using Engine.Core;
using Engine.Haptics;
using Engine.Storage;

/// <summary>The short haptic buzz of the runner's cups, behind the player's vibration switch (off until turned on).</summary>
public sealed class VibrationManager : Behaviour
{
    public const string FlagKey = "vibrationFlag";

    private static readonly WorldSlot<VibrationManager?> _instance = new();

    /// <summary>The vibration manager that woke last.</summary>
    public static VibrationManager? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    /// <summary>+1 on, -1 off; a stored value other than these keeps vibration off.</summary>
    public int vibrationFlag = -1;

    protected override void Awake()
    {
        Instance = this;
        vibrationFlag = PreferenceStore.GetInt(FlagKey, 0);
        if (vibrationFlag == 0) vibrationFlag = -1;
        DontDestroyOnLoad(gameObject);
    }

    public void Vibrate()
    {
        if (vibrationFlag == 1) HapticOutput.Vibrate();
    }

    public void ChangeVibrationFlag()
    {
        vibrationFlag = -vibrationFlag;
        PreferenceStore.SetInt(FlagKey, vibrationFlag);
    }
}
