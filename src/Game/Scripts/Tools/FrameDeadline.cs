using Engine.Timing;

/// <summary>
/// A moment some seconds ahead on the frame's clock, as the engine's routine and task waits count.
/// Inside a fixed step the clock reads the step's own time, which lags the frame's, so a deadline
/// set there is pinned by the first <see cref="Passed"/> outside it, in the Update of the same frame.
/// </summary>
public struct FrameDeadline
{
    // The clock's float rounding, far below a frame.
    private const double Tolerance = 1e-4;

    private double _at;
    private float _seconds;
    private bool _unpinned;

    public static FrameDeadline After(float seconds) =>
        Time.inFixedTimeStep ? new FrameDeadline { _seconds = seconds, _unpinned = true } : new FrameDeadline { _at = Time.time + seconds };

    /// <summary>True when the frame clock's reading <paramref name="now"/> has reached the deadline; call it outside fixed steps.</summary>
    public bool Passed(double now)
    {
        if (_unpinned)
        {
            _at = Time.time + _seconds;
            _unpinned = false;
        }
        return now >= _at - Tolerance;
    }
}
