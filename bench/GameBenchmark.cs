/*
 * Starts this executable again three times, one after another, and turns what the runs measured
 * into the report. The runs share a temporary work folder: each leaves a figures file there, and
 * the window run also leaves the recorded frame that the bare run reads, so window must come
 * before bare. Ratios between runs are worked out here, from two runs' figures. A run that fails
 * ends the benchmark before anything is added to the report.
 */
using System.Diagnostics;
using Bench.GamePlay;

namespace Bench;

/// <summary>
/// The game a player runs: real levels of the shipped content played by the autoplay, in the window
/// with the frame rate uncapped and headless, each in a process of its own, then a bare raylib loop
/// drawing one of the window's own frames again. Needs a display: run it under xvfb-run.
/// </summary>
public sealed class GameBenchmark : IBenchmark
{
    public string Name => "game";

    public void Run(BenchReport report)
    {
        var work = Directory.CreateTempSubdirectory("brewline-bench-game-").FullName;
        try
        {
            var headless = Probe(GameProbe.Headless, work);
            var window = Probe(GameProbe.Window, work);
            var bare = Probe(GameProbe.Bare, work);

            // A name that the run did not write reads as NaN, so a misspelt key shows up as a NaN
            // figure and not as an exception.
            report.Add("game.levels", window["levels"], "levels");
            report.Add("game.measured_frames", window["frames"], "frames");
            report.Add("game.frame_ms_median", window["frame_ms_median"], "ms");
            report.Add("game.frame_ms_p99", window["frame_ms_p99"], "ms");
            report.Add("game.frame_p99_ratio", window["frame_ms_p99"] / window["frame_ms_median"], "x");
            report.Add("game.frame_p99_ratio.first_level", window["frame_p99_ratio_first_level"], "x");
            // The window run plays two levels, so its later levels are just the second one;
            // raising GameProbe.WindowLevels would make this name wrong.
            report.Add("game.frame_p99_ratio.second_level", window["frame_p99_ratio_later_levels"], "x");
            report.Add("game.main_thread_ms_median", window["own_ms_median"], "ms");
            report.Add("game.main_thread_ms_p99", window["own_ms_p99"], "ms");
            report.Add("game.main_thread_ms_p99.first_level", window["own_ms_p99_first_level"], "ms");
            report.Add("game.main_thread_ms_p99.second_level", window["own_ms_p99_later_levels"], "ms");
            report.Add("game.driver_ms_median", window["driver_ms_median"], "ms");
            report.Add("game.alloc_bytes_per_frame", window["alloc_bytes_per_frame"], "B");
            report.Add("game.allocating_frames", window["allocating_frames"], "frames");
            // Totals are divided by the levels played: 6 collections over 2 levels report 3.
            for (var g = 0; g < 3; g++) report.Add($"game.gen{g}_collections_per_level", window[$"gen{g}_collections"] / window["levels"], "count");
            report.Add("game.bare_meshes", bare["bare_meshes"], "meshes");
            report.Add("game.bare_ui_items", bare["bare_rects"] + bare["bare_texts"], "items");
            report.Add("game.bare_ms_median", bare["bare_ms_median"], "ms");
            report.Add("game.bare_ms_p99", bare["bare_ms_p99"], "ms");
            report.Add("game.bare_p99_ratio", bare["bare_ms_p99"] / bare["bare_ms_median"], "x");
            // How many times longer the game's median frame is than the bare loop's: 6 ms against
            // 4 ms gives 1.5.
            report.Add("game.bare_ratio", window["frame_ms_median"] / bare["bare_ms_median"], "x");
            report.Add("game.headless_speed", headless["speed"], "game s/s");
            report.Add("game.headless_speed_after_first_level", headless["speed_warm"], "game s/s");
            report.Add("game.headless_alloc_bytes_per_frame", headless["alloc_bytes_per_frame"], "B");
            report.Add("game.headless_allocating_frames", headless["allocating_frames"], "frames");
            for (var g = 0; g < 3; g++) report.Add($"game.headless_gen{g}_collections_per_level", headless[$"gen{g}_collections"] / headless["levels"], "count");
            report.Add("game.start_ms.window", window["start_ms"], "ms");
            report.Add("game.start_ms.headless", headless["start_ms"], "ms");
            // The samples are taken at different moments: the window's when its first level ends,
            // the bare loop's after its last frame with its meshes still loaded, the headless
            // one's once its stepping is over.
            report.Add("game.rss_mb.window", window["rss_mb"], "MB");
            report.Add("game.rss_mb.bare_window", bare["rss_mb"], "MB");
            report.Add("game.rss_ratio", window["rss_mb"] / bare["rss_mb"], "x");
            report.Add("game.rss_mb.headless", headless["rss_mb"], "MB");
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    /// <summary>Runs this benchmark's executable again in one measuring mode and reads back what it found.</summary>
    private static Figures Probe(string mode, string work)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { GameProbe.Command, mode, work }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Output is read and thrown away: left unread, a full pipe would block the child and
        // WaitForExit would not return. Errors are read alongside for the same reason, and kept
        // for the message below.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var path = GameProbe.FiguresPath(work, mode);
        if (process.ExitCode != 0 || !File.Exists(path))
            throw new InvalidOperationException($"the {mode} run failed ({process.ExitCode}): {errors.Result}");
        return Figures.Read(path);
    }
}
