namespace Engine.Haptics;

/// <summary>The headless output: remembers the frame of every vibration.</summary>
public sealed class RecordingHapticDevice : IHapticDevice
{
    private readonly List<int> _frames = [];

    /// <summary>The frame number of each vibration, in order.</summary>
    public IReadOnlyList<int> Frames => _frames;

    public void Vibrate() => _frames.Add(Timing.Time.frameCount);
}
