/*
 * Steps a headless engine and checks the frame numbers its recording haptic device keeps.
 */
using Engine.Haptics;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public sealed class HapticsTests : IDisposable
{
    private readonly EngineFixture _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Each_vibration_is_recorded_with_its_frame_headless()
    {
        _engine.Step(2);
        HapticOutput.Vibrate();
        _engine.Step(3);
        HapticOutput.Vibrate();
        HapticOutput.Vibrate();

        var device = Assert.IsType<RecordingHapticDevice>(_engine.World.System<HapticsSystem>().Device);
        // Two steps and a call give 2; three more steps and two calls give 5 twice, so calls
        // within one frame are not merged.
        Assert.Equal([2, 5, 5], device.Frames);
    }
}
