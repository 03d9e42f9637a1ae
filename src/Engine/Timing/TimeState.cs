namespace Engine.Timing;

/// <summary>The frame's clocks: scaled game time, unscaled time, real time and the fixed step.</summary>
internal sealed class TimeState(IClock realClock)
{
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float maximumDeltaTime = 1f / 3f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public double fixedTime;
    public int frameCount;
    public bool inFixedTimeStep;
    public double fixedAccumulator;

    public IClock RealClock { get; } = realClock;
    public double realtimeSinceStartup => RealClock.Now;

    /// <summary>Advances the frame clocks; a long frame counts as at most the maximum delta.</summary>
    public void BeginFrame(double realDelta)
    {
        frameCount++;
        unscaledDeltaTime = (float)Math.Clamp(realDelta, 0, maximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>True while another fixed step is due; consumes it.</summary>
    public bool TakeFixedStep()
    {
        if (fixedDeltaTime <= 0f || fixedAccumulator < fixedDeltaTime - 1e-7) return false;
        fixedAccumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        return true;
    }
}
