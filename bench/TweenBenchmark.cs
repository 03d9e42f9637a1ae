using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Bench;

/// <summary>
/// 5,000 running tweens: endless moves, scales, turns and punches, plus short tweens that 100 objects
/// start anew every frame (as a swaying stack does), which the pools must serve without allocating.
/// </summary>
public sealed class TweenBenchmark : IBenchmark
{
    private const int Endless = 4_400;
    private const int Swaying = 100; // each keeps about 6 short tweens alive
    private const int WarmupFrames = 200;
    private const int MeasuredFrames = 1_000;

    public string Name => "tweens";

    public void Run(BenchReport report)
    {
        var data = Directory.CreateTempSubdirectory("brewline-bench-").FullName;
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = data,
            Install = world => world.SceneCatalog.Add(0, "Bench", _ =>
            {
                for (var i = 0; i < Endless; i++) StartTween(new GameObject("Tweened").transform, i);
                for (var i = 0; i < Swaying; i++) new GameObject("Swaying").AddComponent<Sway>();
            }),
        });
        host.Boot();
        host.Step(WarmupFrames);

        GC.Collect();
        var watch = new Stopwatch(); // made before the count starts, so the figure is the frames' alone
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.Step(MeasuredFrames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        report.Add("tweens.frame_ms", watch.Elapsed.TotalMilliseconds / MeasuredFrames, "ms");
        report.Add("tweens.alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "B");
        Directory.Delete(data, recursive: true);
    }

    private static void StartTween(Transform transform, int index)
    {
        var seconds = 0.5f + index % 7 * 0.1f;
        var tween = (index % 4) switch
        {
            0 => transform.MoveTo(new Vector3(index % 10, 1, 3), seconds, Ease.InOutSine),
            1 => transform.ScaleTo(1.5f, seconds, Ease.OutBack),
            2 => transform.LocalRotateTo(new Vector3(0, 270, 0), seconds, RotateMode.Beyond360),
            _ => transform.PunchScale(new Vector3(0.2f), seconds),
        };
        tween.SetLoops(-1, LoopType.Yoyo);
    }

    private sealed class Sway : Behaviour
    {
        protected override void Update() =>
            transform.MoveXTo(MathF.Sin(Engine.Timing.Time.time * 3f), 0.1f);
    }
}
