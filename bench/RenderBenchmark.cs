/*
 * Times the engine's window host and a plain raylib loop on matching scenes and reports both with
 * their ratio. Run passes one set of shapes to MeasureEngine and MeasureBareLoop in turn, and each
 * is done with its window before the next begins. On the engine side BuildScene adds a FrameClock,
 * whose Update gathers time stamps, the visible count and allocations, and MeasureEngine reads
 * them once the host has finished. The scenes are matched by hand, so a change to the layout,
 * colours or widget grid on one side must be made on the other.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Image = Engine.UI.Image;
using Mesh = Engine.Rendering.Mesh;

namespace Bench;

/// <summary>
/// Frame time of the window host with 2,000 visible lit meshes under a screen of 200 UI widgets,
/// against a bare raylib loop drawing the same meshes and as many rectangles, in the same run.
/// Needs a display: run it under xvfb-run. This machine renders in software, so the ratio is the figure.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Columns = 25;
    private const int Rows = 80;
    private const float Spacing = 1.2f;
    private const int Widgets = 200;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 400;
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Vector3 CameraPosition = new(0f, 55f, -25f);
    private static readonly Vector3 CameraTarget = new(0f, 0f, 42f);
    private static readonly Color[] Palette =
    [
        Color.FromBytes(92, 58, 38), Color.FromBytes(196, 120, 64), Color.FromBytes(222, 190, 150),
        Color.FromBytes(120, 186, 160), Color.FromBytes(200, 84, 92), Color.FromBytes(252, 250, 244),
    ];

    public string Name => "render";

    public void Run(BenchReport report)
    {
        var shapes = new[] { ProceduralMesh.Cube(0.8f), ProceduralMesh.Cylinder(0.4f, 0.8f, 16), ProceduralMesh.Sphere(0.45f, 16, 12) };
        // Two alternating rounds, pooled, so a change in the machine's load mid-run weighs on both sides alike.
        var (ours, visible, allocated) = MeasureEngine(shapes);
        var bare = MeasureBareLoop(shapes);
        // The second round adds only frame times, making 800 samples a side; the visible count and
        // allocation stay those of the first.
        ours = [.. ours, .. MeasureEngine(shapes).frameMs];
        bare = [.. bare, .. MeasureBareLoop(shapes)];

        report.Add("render.visible_meshes", visible, "meshes");
        report.Add("render.frame_ms_median", Samples.Percentile(ours, 0.5), "ms");
        report.Add("render.frame_ms_p99", Samples.Percentile(ours, 0.99), "ms");
        report.Add("render.bare_ms_median", Samples.Percentile(bare, 0.5), "ms");
        report.Add("render.bare_ms_p99", Samples.Percentile(bare, 0.99), "ms");
        report.Add("render.ratio", Samples.Percentile(ours, 0.5) / Samples.Percentile(bare, 0.5), "x");
        report.Add("render.alloc_bytes_per_frame", allocated, "B");
    }

    /// <summary>
    /// Fills rows of 25 centred on x = 0: index 0 lies at x = -14.4, z = 0, and index 26 at x =
    /// -13.2, z = 1.2. The integer division must come before the scaling, or rows would slant.
    /// </summary>
    private static Vector3 PositionOf(int index) =>
        new((index % Columns - (Columns - 1) / 2f) * Spacing, 0.4f, index / Columns * Spacing);

    /// <summary>
    /// The scene callback hands the clock out through a captured variable while the host runs. With
    /// one Update per frame, 461 frames give 461 stamps and so 460 gaps; dropping the first 60
    /// leaves the 400 to measure.
    /// </summary>
    private static (double[] frameMs, int visible, double allocatedPerFrame) MeasureEngine(Mesh[] shapes)
    {
        var data = Directory.CreateTempSubdirectory("brewline-bench-").FullName;
        FrameClock? clock = null;
        using (var host = new DesktopHost(new HostOptions
               {
                   DataFolder = data,
                   Install = world => world.SceneCatalog.Add(0, "RenderBench", _ => clock = BuildScene(shapes)),
               }, new DesktopOptions { Width = Width, Height = Height, Frames = WarmupFrames + MeasuredFrames + 1 }))
        {
            host.Run();
        }
        // Comes after the using block, so the host that was given this folder is already disposed.
        Directory.Delete(data, recursive: true);
        return (clock!.FrameMs(WarmupFrames), clock.Visible, clock.AllocatedPerFrame);
    }

    private static FrameClock BuildScene(Mesh[] shapes)
    {
        Application.targetFrameRate = 100_000; // measure the work, not the frame cap
        var materials = Array.ConvertAll(Palette, c => new Material(c));
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<Engine.Rendering.Light>();

        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = CameraPosition;
        eye.transform.LookAt(CameraTarget);
        var camera = eye.AddComponent<Camera>();
        // The furthest item is about 132 from the camera, nearer than the distance where fog
        // starts.
        RenderSettings.fogStartDistance = 150f;
        RenderSettings.fogEndDistance = 300f;

        for (var i = 0; i < Columns * Rows; i++)
        {
            var item = new GameObject("Item");
            item.transform.position = PositionOf(i);
            var renderer = item.AddComponent<MeshRenderer>();
            renderer.mesh = shapes[i % shapes.Length];
            // The colour changes after each run of three shapes, so every shape meets every colour
            // and the pattern repeats after 18 items. The bare loop picks its colours by the same
            // sum.
            renderer.material = materials[i / shapes.Length % materials.Length];
        }

        BuildWidgets();
        var clock = new GameObject("Clock").AddComponent<FrameClock>();
        clock.camera = camera;
        return clock;
    }

    private static void BuildWidgets()
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var grid = canvas.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 10;
        // Cell plus spacing gives a pitch of 106 by 94. The bare loop draws this halved, as 48 by
        // 40 rectangles 53 and 47 apart, so its numbers must follow any change here.
        grid.cellSize = new Vector2(96f, 80f);
        grid.spacing = new Vector2(10f, 14f);
        for (var i = 0; i < Widgets; i++)
        {
            var widget = GameObject.Create<RectTransform>("Widget");
            widget.transform.SetParent(canvas.transform, false);
            // An alpha of 0.6 equals the 153 of 255 in the bare loop, so both sides blend alike.
            widget.AddComponent<Image>().color = Palette[i % Palette.Length].WithAlpha(0.6f);
        }
    }

    private static double[] MeasureBareLoop(Mesh[] shapes)
    {
        // Must precede InitWindow, because multisampling is chosen when the window's graphics
        // context is made.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "bare");
        try
        {
            var meshes = Array.ConvertAll(shapes, BareMesh.Upload);
            var material = Raylib.LoadMaterialDefault();
            var camera = new Camera3D(Flip(CameraPosition), Flip(CameraTarget), Vector3.UnitY, 60f, CameraProjection.Perspective);
            var transforms = new Matrix4x4[Columns * Rows];
            // System.Numerics keeps a translation in the fourth row, while raylib reads it from
            // the fourth column, hence the transpose. The matrices are made once, outside the
            // timed frames.
            for (var i = 0; i < transforms.Length; i++) transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Flip(PositionOf(i))));
            var colours = Array.ConvertAll(Palette, Engine.Desktop.Drawing.ColorConversion.ToRaylib);
            var times = new double[WarmupFrames + MeasuredFrames];
            var last = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < times.Length; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(246, 236, 222, 255));
                Raylib.BeginMode3D(camera);
                for (var i = 0; i < transforms.Length; i++)
                {
                    // Maps is a pointer, so this writes to the one material that all the draws
                    // share; the colour must be set before each DrawMesh.
                    unsafe { material.Maps[0].Color = colours[i / shapes.Length % colours.Length]; }
                    Raylib.DrawMesh(meshes[i % meshes.Length], material, transforms[i]);
                }
                Raylib.EndMode3D();
                // The widget grid as the canvas lays it out at this window size: half the reference scale.
                for (var i = 0; i < Widgets; i++)
                    Raylib.DrawRectangle(i % 10 * 53, i / 10 * 47, 48, 40, colours[i % colours.Length] with { A = 153 });
                Raylib.EndDrawing();
                // Read after EndDrawing, so a sample spans a whole frame including the buffer
                // swap, as the gaps between FrameClock stamps do.
                var now = Stopwatch.GetTimestamp();
                times[frame] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            // Freeing meshes needs the graphics context, so it comes before CloseWindow.
            foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
            return times[WarmupFrames..];
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Mirrors z for raylib's right-handed axes: the target's 42 becomes -42. Camera, target and
    /// items are all flipped, so their distances stay the same.
    /// </summary>
    private static Vector3 Flip(Vector3 v) => v with { Z = -v.Z };

    /// <summary>Notes when each frame's Update ran; the gaps are whole frames, drawing included.</summary>
    private sealed class FrameClock : Behaviour
    {
        /// <summary>
        /// Room for 462 stamps, one more than the frames asked for, so the list does not grow and
        /// add to the allocation it helps measure.
        /// </summary>
        private readonly List<long> _stamps = new(WarmupFrames + MeasuredFrames + 2);
        public Camera? camera;
        private long _allocatedAtWarmup;
        public int Visible { get; private set; }
        public double AllocatedPerFrame { get; private set; }

        /// <summary>
        /// The 60th call counts visible meshes before it takes the allocation baseline, so the
        /// counting is left out of the figure. Each later call overwrites the average since then,
        /// and the last one, over 401 frames, is what gets reported.
        /// </summary>
        protected override void Update()
        {
            _stamps.Add(Stopwatch.GetTimestamp());
            if (_stamps.Count == WarmupFrames)
            {
                Visible = CountVisible();
                _allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (_stamps.Count > WarmupFrames)
                AllocatedPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmup) / (_stamps.Count - WarmupFrames);
        }

        /// <summary>
        /// Turns neighbouring stamps into gaps, starting at the stamp with index skip. At least
        /// skip + 1 stamps are needed, since fewer make the array length negative and throw.
        /// </summary>
        public double[] FrameMs(int skip)
        {
            var result = new double[_stamps.Count - 1 - skip];
            for (var i = 0; i < result.Length; i++)
                result[i] = Stopwatch.GetElapsedTime(_stamps[skip + i], _stamps[skip + i + 1]).TotalMilliseconds;
            return result;
        }

        private int CountVisible()
        {
            var view = camera!.GetFrustum();
            var renderers = RenderingSystem.Current.Renderers;
            var seen = 0;
            for (var i = 0; i < renderers.Count; i++)
            {
                var bounds = renderers[i].bounds;
                // Tests a sphere around the bounds, with the length of the extents as radius, so a
                // mesh just outside the view may still count.
                if (view.Sees(bounds.center, bounds.extents.Length(), renderers[i].gameObject.layer)) seen++;
            }
            return seen;
        }
    }
}
