using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The frame-rate label: the mean of the per-frame rates over each interval of real time
/// (15.00 until the first interval ends).
/// </summary>
public sealed class FPS : Behaviour
{
    public Text fpsText = null!;
    public float updateInterval = 1.0f;
    public float accumulated;
    public float frames;
    public float timeRemaining;
    public float fps = 15.0f;
    public float lastSample;

    [RuntimeOnly] private float _shownFps = float.NaN;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        timeRemaining = updateInterval;
        lastSample = Time.realtimeSinceStartup;
        Show();
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        var dt = now - lastSample;
        // A frame that took no real time (the first one, right after Start) has no rate to add.
        if (dt <= 0f) return;
        frames += 1;
        lastSample = now;
        timeRemaining -= dt;
        accumulated += 1f / dt;
        if (timeRemaining <= 0f)
        {
            fps = accumulated / frames;
            accumulated = 0;
            frames = 0;
            timeRemaining = updateInterval;
        }
        Show();
    }

    // The value changes once an interval: the label is rewritten only then.
    private void Show()
    {
        if (fps.Equals(_shownFps)) return;
        _shownFps = fps;
        fpsText.text = "FPS:" + fps.ToString("f2", CultureInfo.InvariantCulture);
    }
}
