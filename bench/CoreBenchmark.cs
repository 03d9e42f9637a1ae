/*
 * Times the engine's frame without a window: boots a headless host on a temporary data folder,
 * steps it past its first frames, then measures a second batch and reports its time and allocation
 * per frame.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>A headless frame with 10,000 active objects that each have an Update.</summary>
public sealed class CoreBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const int WarmupFrames = 200;
    private const int MeasuredFrames = 1_000;

    public string Name => "core";

    public void Run(BenchReport report)
    {
        var data = Directory.CreateTempSubdirectory("brewline-bench-").FullName;
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = data,
            Install = world => world.SceneCatalog.Add(0, "Bench", _ =>
            {
                for (var i = 0; i < Objects; i++) new GameObject("Spinner").AddComponent<Spinner>();
            }),
        });
        host.Boot();
        host.Step(WarmupFrames);

        var watch = new Stopwatch();
        GC.Collect();
        // The stopwatch already exists and the collection is done, so neither is counted. The
        // counter covers this thread only; what other threads allocate does not show.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.Step(MeasuredFrames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // Averages over the batch: 500 ms for 1,000 frames reports 0.5 ms.
        report.Add("core.frame_ms", watch.Elapsed.TotalMilliseconds / MeasuredFrames, "ms");
        report.Add("core.alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "B");
        Directory.Delete(data, recursive: true);
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += 90f * Engine.Timing.Time.deltaTime;
    }
}
