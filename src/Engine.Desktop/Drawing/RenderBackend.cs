using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The 3D pass: every enabled camera in order, those drawing into render textures first, then the
/// screen cameras by depth. With no screen camera the window shows the scene's name instead.
/// </summary>
public sealed class RenderBackend : DesktopBackend
{
    private readonly List<Camera> _cameras = [];
    private readonly Comparison<Camera> _drawOrder = static (x, y) =>
    {
        var c = (y.targetTexture != null).CompareTo(x.targetTexture != null);
        return c != 0 ? c : x.depth.CompareTo(y.depth);
    };

    private LitShader? _shader;
    private GpuMeshCache? _meshes;
    private SurfaceTextures? _textures;
    private UI.FontAtlas? _fonts;
    private BatchDrawer? _batches;
    private CameraPass? _pass;

    /// <summary>Before the UI pass, which draws over the scene.</summary>
    public override int Order => 100;

    /// <summary>Instanced draws sent in the last frame; for the benchmark.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Seconds the last frame spent gathering what to draw (our own work, not the driver's); for the benchmark.</summary>
    public double LastCollectSeconds { get; private set; }

    public override void Open(World world)
    {
        _shader = LitShader.Load(Path.Combine(world.Options.ContentFolder, "shaders"));
        _meshes = new GpuMeshCache();
        _textures = new SurfaceTextures();
        if (_shader == null) return;
        _batches = new BatchDrawer(_shader);
        _fonts = world.System<UI.SharedFontAtlas>().Open(world);
        _pass = new CameraPass(new SceneCollector(_meshes, _textures), _batches, new WorldTextDrawer(_fonts));
    }

    public override void BeginFrame(World world) =>
        (world.FindSystem<RenderingSystem>() ?? world.System<RenderingSystem>()).SetScreenSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    public override void Draw(World world)
    {
        GpuTextures.FreeReleasedTargets();
        GpuTextures.FreeReleasedPictures();
        var system = world.FindSystem<RenderingSystem>();
        if (system != null) _meshes?.KeepRegistered(system.Renderers);
        _cameras.Clear();
        if (system != null)
            for (var i = 0; i < system.Cameras.Count; i++) _cameras.Add(system.Cameras[i]);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_cameras).Sort(_drawOrder);

        var drewScreen = false;
        var drawCalls = 0;
        var collectTicks = 0L;
        foreach (var camera in _cameras)
        {
            if (_pass == null || _batches == null) break;
            _pass.Draw(system!, camera);
            drawCalls += _batches.DrawCalls;
            collectTicks += _pass.CollectTicks;
            drewScreen |= camera.targetTexture == null;
        }
        if (!drewScreen) SceneTitle.Draw();
        LastDrawCalls = drawCalls;
        LastCollectSeconds = (double)collectTicks / System.Diagnostics.Stopwatch.Frequency;
        _meshes?.EndFrame();
    }

    public override void Dispose()
    {
        _batches?.Dispose();
        _meshes?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _shader?.Dispose();
        GpuTextures.UnloadAll();
        base.Dispose();
    }
}
