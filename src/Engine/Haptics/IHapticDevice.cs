namespace Engine.Haptics;

/// <summary>What makes the phone buzz: the desktop logs it, headless runs record it.</summary>
public interface IHapticDevice
{
    /// <summary>The device's one default vibration.</summary>
    void Vibrate();
}
