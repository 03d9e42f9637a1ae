using System.Diagnostics;
using App;
using Engine.Core;
using Engine.Desktop.Drawing;
using Engine.Desktop.Hosting;
using Engine.Hosting;
using Game.Content;

namespace Bench.GamePlay;

/// <summary>
/// One measuring process of the game benchmark, started by it with a mode and a work folder, so
/// that start-up and memory are this process's own: the game in the window, the game headless, or
/// the bare loop over the frame the window recorded. It leaves its figures in the work folder.
/// </summary>
internal static class GameProbe
{
    public const string Command = "game-probe";
    public const string Window = "window";
    public const string Headless = "headless";
    public const string Bare = "bare";
    // The first level runs much of the game's code for the first time; the second shows it settled.
    public const int WindowLevels = 2;
    public const int HeadlessLevels = 3;
    private const int HeadlessFrameLimit = 200_000;

    public static string FiguresPath(string work, string mode) => Path.Combine(work, mode + ".figures");
    public static string FramePath(string work) => Path.Combine(work, "recorded.frame");

    public static int Run(string mode, string work)
    {
        var figures = new Figures();
        // The loopback services, started and pointed at as the App does; the bare loop starts none.
        using var services = new Backends(null, null);
        switch (mode)
        {
            case Window: RunWindow(work, services, figures); break;
            case Headless: RunHeadless(work, services, figures); break;
            case Bare: BareLoop.Run(RecordedFrame.Read(FramePath(work)), figures); break;
            default: throw new ArgumentException($"unknown probe mode \"{mode}\"");
        }
        figures.Write(FiguresPath(work, mode));
        return 0;
    }

    private static void RunWindow(string work, Backends services, Figures figures)
    {
        var backends = DesktopBackends.CreateDefault();
        var render = backends.OfType<RenderBackend>().Single();
        LevelProbe? probe = null;
        var options = Options(Path.Combine(work, "data-" + Window), services, WindowLevels, installed =>
        {
            probe = installed;
            probe.Uncapped = true;
            probe.CollectSeconds = () => render.LastCollectSeconds;
            probe.Midpoint = () => RecordedFrame.Capture().Write(FramePath(work));
            probe.LevelEnded = () =>
            {
                if (probe.Levels == 1) figures.Add("rss_mb", ResidentMegabytes(), "MB");
                if (probe.Levels == WindowLevels) Application.Quit();
            };
        });
        using (var host = new DesktopHost(options, new DesktopOptions { BeforeBoot = _ => services.Point() }, backends)) host.Run();
        Report(probe!, figures);
    }

    private static void RunHeadless(string work, Backends services, Figures figures)
    {
        LevelProbe? probe = null;
        using var host = new HeadlessHost(Options(Path.Combine(work, "data-" + Headless), services, HeadlessLevels, installed => probe = installed));
        services.Point();
        host.Boot();
        for (var frame = 0; frame < HeadlessFrameLimit && !host.World.QuitRequested; frame++) host.Step();
        Report(probe!, figures);
        figures.Add("speed", Speed(probe!.FrameMs, host.FrameSeconds), "x");
        figures.Add("speed_warm", Speed(probe.FrameMs[probe.FirstLevelFrames..], host.FrameSeconds), "x");
        figures.Add("rss_mb", ResidentMegabytes(), "MB");
    }

    /// <summary>The game as the App starts it, with the autoplay for some levels and the probe watching them.</summary>
    private static HostOptions Options(string dataFolder, Backends services, int levels, Action<LevelProbe> installed) => new()
    {
        DataFolder = dataFolder,
        Install = world =>
        {
            GameContent.Install(world);
            services.Start();
            Autoplay.Install(world, levels);
            var probe = world.System<LevelProbe>();
            world.System<UpdateEndMark>().probe = probe;
            installed(probe);
        },
    };

    private static void Report(LevelProbe probe, Figures figures)
    {
        figures.Add("start_ms", probe.StartMs, "ms");
        figures.Add("levels", probe.Levels, "levels");
        figures.Add("frames", probe.Frames, "frames");
        figures.Add("frame_ms_median", Samples.Median(probe.FrameMs), "ms");
        figures.Add("frame_ms_p99", Samples.Percentile(probe.FrameMs, 0.99), "ms");
        figures.Add("own_ms_median", Samples.Median(probe.OwnMs), "ms");
        figures.Add("driver_ms_median", Samples.Median(DriverMs(probe)), "ms");
        figures.Add("own_ms_p99", Samples.Percentile(probe.OwnMs, 0.99), "ms");
        var first = probe.FirstLevelFrames;
        figures.Add("frame_p99_ratio_first_level", P99Ratio(probe.FrameMs[..first]), "x");
        figures.Add("frame_p99_ratio_later_levels", P99Ratio(probe.FrameMs[first..]), "x");
        figures.Add("own_ms_p99_first_level", Samples.Percentile(probe.OwnMs[..first], 0.99), "ms");
        figures.Add("own_ms_p99_later_levels", Samples.Percentile(probe.OwnMs[first..], 0.99), "ms");
        figures.Add("alloc_bytes_per_frame", probe.Frames == 0 ? double.NaN : (double)probe.AllocatedBytes / probe.Frames, "B");
        figures.Add("allocating_frames", probe.AllocatingFrames, "frames");
        for (var g = 0; g < 3; g++) figures.Add($"gen{g}_collections", probe.Collections[g], "count");
    }

    /// <summary>Each frame's time outside the main thread's own work: the median of these, not a difference of two medians.</summary>
    private static double[] DriverMs(LevelProbe probe)
    {
        var driver = new double[probe.Frames];
        for (var i = 0; i < driver.Length; i++) driver[i] = probe.FrameMs[i] - probe.OwnMs[i];
        return driver;
    }

    private static double P99Ratio(ReadOnlySpan<double> frameMs) => Samples.Percentile(frameMs, 0.99) / Samples.Median(frameMs);

    /// <summary>Game seconds simulated per real second over these frames.</summary>
    private static double Speed(ReadOnlySpan<double> frameMs, float frameSeconds)
    {
        var realMs = 0.0;
        foreach (var ms in frameMs) realMs += ms;
        return frameMs.Length * frameSeconds * 1000 / realMs;
    }

    public static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
