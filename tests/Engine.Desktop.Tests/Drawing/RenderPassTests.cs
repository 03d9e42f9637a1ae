/*
 * Renders one scene that brings several drawing features together and compares single pixels of
 * its screenshot with the expected colours. Shot is a class fixture: it opens the window once,
 * runs five frames and keeps the loaded picture, and each case only reads one pixel from it.
 * Build() places the objects so that they land on the sampled pixels, so a moved cube or camera
 * needs new coordinates in the test data.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Desktop.Tests.Support;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Tests.Drawing;

/// <summary>Draws a small scene in a real window and reads the screenshot back.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderPassTests : IClassFixture<RenderPassTests.Shot>
{
    /// <summary>
    /// The main camera's mask includes this layer; its cube disappears through the cull distance
    /// alone.
    /// </summary>
    private const int HiddenLayer = 8;
    /// <summary>
    /// No object is put on this layer, so the camera that sees only this layer draws just its
    /// background.
    /// </summary>
    private const int PreviewLayer = 9;
    private const int OverlayLayer = 10;
    private static readonly Color Sky = Color.FromBytes(40, 60, 200);

    private readonly Shot _shot;

    public RenderPassTests(Shot shot) => _shot = shot;

    /// <summary>
    /// The view's centre is (270, 480), and one unit at depth 5 spans about 166 pixels. The cube at
    /// x = 1 is therefore sampled at 270 + 166 = 436, and the one at y = -2 at 480 + 332 = 812,
    /// since pixel rows count downwards.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 255, 0, 0)]     // the cube straight ahead
    [InlineData(436, 480, 0, 255, 0)]     // +x is on the right: left-handed space shown unmirrored
    [InlineData(104, 480, 40, 60, 200)]   // beyond its layer's cull distance: not drawn
    [InlineData(270, 812, 255, 0, 255)]   // a picture drawn by a render-texture camera
    [InlineData(270, 280, 255, 128, 0)]   // a later camera that clears only depth draws over the first
    [InlineData(104, 280, 0, 255, 255)]   // a texture made from PNG bytes
    [InlineData(436, 280, 128, 0, 255)]   // the top rows of a picture painted in code, picked by the texture offset
    [InlineData(20, 20, 40, 60, 200)]
    public void Pixels_show_what_the_scene_puts_there(int x, int y, int r, int g, int b)
    {
        var pixel = _shot.PixelAt(x, y);

        // Each channel may be off by 8, which absorbs rounding such as 0.5 becoming 127 or 128.
        Assert.True(Math.Abs(pixel.R - r) <= 8 && Math.Abs(pixel.G - g) <= 8 && Math.Abs(pixel.B - b) <= 8,
            $"pixel ({x}, {y}) is ({pixel.R}, {pixel.G}, {pixel.B}), expected ({r}, {g}, {b})");
    }

    public sealed class Shot : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("brewline-render-").FullName;
        private readonly Image _image;

        public Shot()
        {
            var screenshot = Path.Combine(_folder, "shot.png");
            using var host = new DesktopHost(new HostOptions
            {
                DataFolder = _folder,
                Install = world => world.SceneCatalog.Add(0, "Render", _ => Build()),
            }, new DesktopOptions { Frames = 5, ScreenshotPath = screenshot });
            Assert.Equal(0, host.Run());
            // The image is held in ordinary memory, so it stays readable after the host is
            // disposed at the end of this constructor.
            _image = Raylib.LoadImage(screenshot);
            // The sampled coordinates only fit a picture 540 pixels wide; another size fails here,
            // before any pixel misleads.
            Assert.Equal(540, _image.Width);
        }

        public Raylib_cs.Color PixelAt(int x, int y) => Raylib.GetImageColor(_image, x, y);

        public void Dispose()
        {
            Raylib.UnloadImage(_image);
            Directory.Delete(_folder, recursive: true);
        }

        private void Build()
        {
            RenderSettings.fog = false;
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.backgroundColor = Sky;
            // Clears bits 9 and 10, so cubes on those layers can reach the screen only through the
            // other cameras.
            camera.cullingMask = ~((1 << PreviewLayer) | (1 << OverlayLayer));
            // One entry per layer. A zero sets no limit of its own: layer 0 cubes at depth 5 are
            // drawn, while the 3 for HiddenLayer drops its cube at the same depth.
            var distances = new float[32];
            distances[HiddenLayer] = 3f;
            camera.layerCullDistances = distances;

            Cube(new Vector3(0f, 0f, 5f), Color.red, 0);
            Cube(new Vector3(1f, 0f, 5f), Color.green, 0);
            Cube(new Vector3(-1f, 0f, 5f), Color.yellow, HiddenLayer);

            var picture = new RenderTexture(64, 64);
            var preview = new GameObject("Preview").AddComponent<Camera>();
            preview.transform.position = new Vector3(0f, 100f, 0f);
            // Sends this camera's output into the picture, not the window; its magenta background
            // fills it and then shows on the cube below.
            preview.targetTexture = picture;
            preview.backgroundColor = new Color(1f, 0f, 1f);
            preview.cullingMask = 1 << PreviewLayer;

            // White, so that the material's colour does not tint the texture.
            var frame = Cube(new Vector3(0f, -2f, 5f), Color.white, 0);
            frame.material!.mainTexture = picture;

            var overlay = new GameObject("Overlay").AddComponent<Camera>();
            // The higher depth makes this camera draw after the main one. Clearing only depth
            // keeps the colours already there, so the pixels around the orange cube still show the
            // main view.
            overlay.depth = 1f;
            overlay.clearFlags = CameraClearFlags.Depth;
            overlay.cullingMask = 1 << OverlayLayer;
            Cube(new Vector3(0f, 1.2f, 5f), new Color(1f, 0.5f, 0f), OverlayLayer);

            Cube(new Vector3(-1f, 1.2f, 5f), Color.white, 0).material!.mainTexture = Texture2D.FromEncodedImage(CyanPng(), "cyan");

            var painted = Cube(new Vector3(1f, 1.2f, 5f), Color.white, 0).material!;
            painted.mainTexture = TwoBands(bottom: Color.yellow, top: Color.FromBytes(128, 0, 255));
            painted.mainTextureScale = new Vector2(1f, 0.2f);
            // Scale 0.2 and offset 0.75 pick the heights 0.75 to 0.95 of the picture, all inside
            // the top band, which begins at 0.5. Yellow would appear if the offset were ignored or
            // the rows were upside down.
            painted.mainTextureOffset = new Vector2(0f, 0.75f);
        }

        private byte[] CyanPng()
        {
            var path = Path.Combine(_folder, "cyan.png");
            var image = Raylib.GenImageColor(4, 4, new Raylib_cs.Color(0, 255, 255, 255));
            // Goes through a file in the fixture's folder to get real encoded bytes; Dispose
            // removes it with the folder.
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return File.ReadAllBytes(path);
        }

        // Two pixels wide, four tall: rows are given bottom first, so the last two rows are the top band.
        private static Texture2D TwoBands(Color bottom, Color top) =>
            Texture2D.FromPixels(2, 4, [bottom, bottom, bottom, bottom, top, top, top, top], "two bands");

        private static MeshRenderer Cube(Vector3 position, Color color, int layer)
        {
            var cube = new GameObject("Cube") { layer = layer };
            cube.transform.position = position;
            var renderer = cube.AddComponent<MeshRenderer>();
            renderer.mesh = ProceduralMesh.Cube(0.6f);
            // Unlit, so the pixel shows the material's own colour whatever the lighting.
            renderer.material = new Material(color) { lit = false };
            return renderer;
        }
    }
}
