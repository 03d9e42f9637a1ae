using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window on a fixed fast clock: each frame advances game time by the
/// same amount and frames run back to back, so a run with the same seed and input repeats exactly.
/// </summary>
public sealed class HeadlessHost(HostOptions options, float frameSeconds = 1f / 60f)
    : GameHost(options, new ManualClock())
{
    public float FrameSeconds { get; } = frameSeconds;
    private ManualClock Clock => (ManualClock)World.RealClock;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            RunFrame(FrameSeconds);
        }
    }

    /// <summary>Steps until the condition holds (checked after each frame); false when it never did.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Steps for a span of game time at the host's frame length.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));
}
