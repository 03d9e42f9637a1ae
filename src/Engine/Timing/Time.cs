using Engine.Core;

namespace Engine.Timing;

/// <summary>The clocks of the current frame.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    /// <summary>Scaled seconds of this frame; the fixed step while inside FixedUpdate.</summary>
    public static float deltaTime => State.inFixedTimeStep ? State.fixedDeltaTime * State.timeScale : State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float time => (float)(State.inFixedTimeStep ? State.fixedTime : State.time);
    public static float unscaledTime => (float)State.unscaledTime;
    public static float realtimeSinceStartup => (float)State.realtimeSinceStartup;
    public static float fixedTime => (float)State.fixedTime;
    public static int frameCount => State.frameCount;
    public static bool inFixedTimeStep => State.inFixedTimeStep;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        set => State.maximumDeltaTime = value;
    }

    /// <summary>0 stops scaled time, scaled waits and fixed steps.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value < 0 ? 0 : value;
    }
}
