using System.Diagnostics;
using Engine.Core;

namespace Bench.GamePlay;

/// <summary>
/// Watches the levels the autoplay plays, from the first frame the runner moves until the win panel
/// opens: each frame's length and the main thread's own share of it, the bytes the main thread
/// allocates and the collections after a level's first frame, and when the first frame was shown.
/// It notes into arrays made up front, so watching a level allocates nothing itself; what a level's
/// mid-point look allocates, and the time it takes, is kept out of the figures.
/// </summary>
internal sealed class LevelProbe : EngineSystem
{
    private const int Capacity = 200_000;

    private readonly double[] _frameMs = new double[Capacity];
    private readonly double[] _ownMs = new double[Capacity];
    private readonly long[] _allocated = new long[Capacity];
    private readonly int[] _collectionsAtStart = new int[3];
    private long _frameStart;
    private long _allocatedAtStart;
    private long _allocatedAtFrameStart;
    private int _levelFrame;
    private float _levelStartTime;
    private bool _lookedAtMidpoint;

    // Runs first in each frame, before input and the fixed steps.
    public override int Order => int.MinValue;

    /// <summary>The window's time spent gathering draw lists in the last frame; none headless.</summary>
    public Func<double>? CollectSeconds { get; set; }

    /// <summary>Lifts the game's frame cap each frame, so the window measures its work and not the cap.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Game seconds into each level at which <see cref="Midpoint"/> runs.</summary>
    public float MidpointSeconds { get; set; } = 8f;

    /// <summary>Once a level, between two frames some way into it: the frame before was one of play in full swing.</summary>
    public Action? Midpoint { get; set; }

    /// <summary>The win panel has opened on the level just measured.</summary>
    public Action? LevelEnded { get; set; }

    public long UpdateEnd { get; set; }
    public double StartMs { get; private set; } = double.NaN;
    public int Frames { get; private set; }
    public int Levels { get; private set; }

    /// <summary>The measured frames that belong to the first level, whose code runs for the first time.</summary>
    public int FirstLevelFrames { get; private set; }
    public long AllocatedBytes { get; private set; }
    public int[] Collections { get; } = new int[3];

    public ReadOnlySpan<double> FrameMs => _frameMs.AsSpan(0, Frames);
    public ReadOnlySpan<double> OwnMs => _ownMs.AsSpan(0, Frames);

    /// <summary>How many of the measured frames allocated anything at all.</summary>
    public int AllocatingFrames
    {
        get
        {
            var count = 0;
            foreach (var bytes in _allocated.AsSpan(0, Frames)) count += bytes > 0 ? 1 : 0;
            return count;
        }
    }

    public override void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Uncapped) Application.targetFrameRate = 100_000;
        if (_levelFrame >= 2 && Frames < Capacity)
        {
            _frameMs[Frames] = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
            _ownMs[Frames] = Stopwatch.GetElapsedTime(_frameStart, UpdateEnd).TotalMilliseconds + (CollectSeconds?.Invoke() ?? 0) * 1000;
            _allocated[Frames] = allocated - _allocatedAtFrameStart;
            Frames++;
        }

        var playing = LevelRunning();
        if (playing && _levelFrame == 1) NoteLevelStart();
        else if (playing && _levelFrame >= 2 && !_lookedAtMidpoint && Engine.Timing.Time.time - _levelStartTime >= MidpointSeconds) LookAtMidpoint(allocated);
        else if (!playing && _levelFrame > 0) EndLevel();
        _levelFrame = playing ? _levelFrame + 1 : 0;
        _frameStart = Stopwatch.GetTimestamp();
        _allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public override void EndFrame()
    {
        if (double.IsNaN(StartMs)) StartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    private static bool LevelRunning() =>
        PlayerController.Instance is { playerState: PlayerState.Move } && UIManager.Instance is { } ui && !ui.winPanel.activeSelf;

    private void LookAtMidpoint(long allocatedBefore)
    {
        _lookedAtMidpoint = true;
        Midpoint?.Invoke();
        _allocatedAtStart += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    private void NoteLevelStart()
    {
        _levelStartTime = Engine.Timing.Time.time;
        _lookedAtMidpoint = false;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        for (var g = 0; g < 3; g++) _collectionsAtStart[g] = GC.CollectionCount(g);
    }

    private void EndLevel()
    {
        if (_levelFrame < 2) return;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        for (var g = 0; g < 3; g++) Collections[g] += GC.CollectionCount(g) - _collectionsAtStart[g];
        if (Levels++ == 0) FirstLevelFrames = Frames;
        LevelEnded?.Invoke();
    }
}

/// <summary>Marks the end of the frame's update and layout, just before drawing starts.</summary>
internal sealed class UpdateEndMark : EngineSystem
{
    public LevelProbe? probe;

    public override int Order => int.MaxValue;

    public override void EndUpdate()
    {
        if (probe != null) probe.UpdateEnd = Stopwatch.GetTimestamp();
    }
}
