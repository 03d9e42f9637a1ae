namespace Engine.Haptics;

/// <summary>The phone's vibration motor.</summary>
public static class HapticOutput
{
    /// <summary>One short default vibration.</summary>
    public static void Vibrate() => HapticsSystem.Current.Device.Vibrate();
}
