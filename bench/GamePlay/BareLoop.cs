using System.Diagnostics;
using Raylib_cs;

namespace Bench.GamePlay;

/// <summary>
/// A bare raylib loop, in a window of the game's size opened the way the game opens its own, that draws a
/// recorded frame over and over: each mesh by itself with raylib's default material, then the UI's
/// rectangles and texts. Its frame time and memory are what the game is held against.
/// </summary>
internal static class BareLoop
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 900;

    public static void Run(RecordedFrame frame, Figures figures)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(frame.Width, frame.Height, "bare");
        try
        {
            var meshes = frame.Meshes.ConvertAll(BareMesh.Upload);
            var material = Raylib.LoadMaterialDefault();
            var times = new double[WarmupFrames + MeasuredFrames];
            var last = Stopwatch.GetTimestamp();
            for (var i = 0; i < times.Length; i++)
            {
                Draw(frame, meshes, material);
                var now = Stopwatch.GetTimestamp();
                times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            figures.Add("bare_ms_median", Samples.Median(times.AsSpan(WarmupFrames)), "ms");
            figures.Add("bare_ms_p99", Samples.Percentile(times.AsSpan(WarmupFrames), 0.99), "ms");
            figures.Add("bare_meshes", frame.Items.Count, "meshes");
            figures.Add("bare_rects", frame.Rects.Count, "rects");
            figures.Add("bare_texts", frame.Texts.Count, "texts");
            figures.Add("rss_mb", GameProbe.ResidentMegabytes(), "MB");
            foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        }
        finally { Raylib.CloseWindow(); }
    }

    private static unsafe void Draw(RecordedFrame frame, List<Mesh> meshes, Material material)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(frame.Background);
        Raylib.BeginMode3D(frame.Camera);
        foreach (var item in frame.Items)
        {
            material.Maps[0].Color = item.Colour;
            Raylib.DrawMesh(meshes[item.Mesh], material, item.Model);
        }
        Raylib.EndMode3D();
        foreach (var rect in frame.Rects) Raylib.DrawRectangleRec(rect.Rect, rect.Colour);
        foreach (var text in frame.Texts) Raylib.DrawText(text.Text, (int)text.At.X, (int)text.At.Y, (int)text.Size, text.Colour);
        Raylib.EndDrawing();
    }
}
