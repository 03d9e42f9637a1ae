using Engine.Core;

namespace Engine.Haptics;

/// <summary>Holds the world's haptic output; headless runs record into a <see cref="RecordingHapticDevice"/>.</summary>
public sealed class HapticsSystem : EngineSystem
{
    public IHapticDevice Device { get; set; } = new RecordingHapticDevice();

    internal static HapticsSystem Current => World.Current.FindSystem<HapticsSystem>() ?? World.Current.System<HapticsSystem>();
}
