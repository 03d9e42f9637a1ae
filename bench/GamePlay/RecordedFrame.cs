/*
 * Carries one frame from the game's process to the bare loop's. Capture reads the live world,
 * keeping the main camera, the renderers it can see and the canvases' draw items; Write puts that
 * in a binary file and Read builds it again in the other process. Camera and transforms are
 * flipped in z during capture, but mesh vertices stay as the engine has them until BareMesh.Upload
 * negates theirs. The file holds bare values without names or a version, so Write and Read must
 * keep the same order and types.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Mesh = Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;

namespace Bench.GamePlay;

/// <summary>
/// What one of the game's frames drew, in raylib's terms: the main camera, every mesh it saw with its
/// transform and colour, and the UI as rectangles and texts. The bare loop draws it again.
/// </summary>
internal sealed class RecordedFrame
{
    /// <summary>
    /// Mesh is an index into Meshes, so renderers sharing a mesh store its geometry once; Model is
    /// already flipped and transposed for raylib.
    /// </summary>
    public readonly record struct MeshItem(int Mesh, Matrix4x4 Model, RlColor Colour);
    public readonly record struct RectItem(Rectangle Rect, RlColor Colour);
    public readonly record struct TextItem(string Text, Vector2 At, float Size, RlColor Colour);

    private static readonly Matrix4x4 NegateZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Camera3D Camera { get; private set; }
    public RlColor Background { get; private set; }
    public List<Mesh> Meshes { get; } = [];
    public List<MeshItem> Items { get; } = [];
    public List<RectItem> Rects { get; } = [];
    public List<TextItem> Texts { get; } = [];

    public static RecordedFrame Capture()
    {
        // The size is set first because CaptureUi needs Height to turn y over.
        var frame = new RecordedFrame { Width = Screen.width, Height = Screen.height };
        var camera = Engine.Rendering.Camera.main ?? throw new InvalidOperationException("no main camera to record");
        var eye = camera.transform.position;
        // Positions and directions flip alike: an eye at (0, 5, -10) looking along (0, 0, 1)
        // becomes position (0, 5, 10) and target (0, 5, 9), so the view runs down negative z.
        frame.Camera = new Camera3D(Flip(eye), Flip(eye + camera.transform.forward), Flip(camera.transform.up), camera.fieldOfView, CameraProjection.Perspective);
        frame.Background = ColorConversion.ToRaylib(camera.backgroundColor);
        frame.CaptureMeshes(camera);
        frame.CaptureUi();
        return frame;
    }

    private void CaptureMeshes(Engine.Rendering.Camera camera)
    {
        var view = camera.GetFrustum();
        var indexOf = new Dictionary<Mesh, int>();
        var renderers = RenderingSystem.Current.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.mesh is not { } mesh || renderer.material is not { } material) continue;
            var bounds = renderer.bounds;
            // The radius is the length of the box's extents, so the sphere reaches its corners:
            // extents of (3, 4, 0) give 5.
            if (!view.Sees(bounds.center, bounds.extents.Length(), renderer.gameObject.layer)) continue;
            if (!indexOf.TryGetValue(mesh, out var index))
            {
                index = indexOf[mesh] = Meshes.Count;
                Meshes.Add(mesh);
            }
            // Meshes go to raylib with z negated, so the transform is wrapped in the same flip; raylib reads it transposed.
            var model = NegateZ * renderer.transform.localToWorldMatrix * NegateZ;
            // With both flips a translation of (2, 0, 5) comes out as (2, 0, -5), while a scale
            // along z keeps its sign because the two cancel there.
            Items.Add(new MeshItem(index, Matrix4x4.Transpose(model), ColorConversion.ToRaylib(material.color)));
        }
    }

    private void CaptureUi()
    {
        foreach (var canvas in Engine.Core.World.Current.System<UiSystem>().canvases)
        {
            if (!canvas.isActiveAndEnabled) continue;
            foreach (var item in canvas.drawItems)
            {
                // The item's alpha multiplies the graphic's own: 0.5 and 0.5 leave 0.25. An item
                // whose alpha byte ends up zero is dropped, as it would draw nothing.
                var colour = ColorConversion.ToRaylib(item.graphic.drawColor with { a = item.graphic.drawColor.a * item.alpha });
                if (colour.A == 0) continue;
                var r = item.screenRect;
                // The engine counts y up from the bottom and raylib down from the top: with a
                // height of 1080, a yMax of 1000 puts the top edge at 80.
                var at = new Vector2(r.x, Height - r.yMax);
                if (item.graphic is Text text)
                {
                    var width = text.rectTransform.rect.width;
                    // Font size follows the rectangle's scale on screen: size 24 in a rectangle
                    // 200 wide that covers 300 pixels is stored as 36. The width check also keeps
                    // the division from zero.
                    if (width > 0 && text.text.Length > 0) Texts.Add(new TextItem(text.text, at, text.fontSize * r.width / width, colour));
                }
                else if (item.graphic is Image or RawImage) Rects.Add(new RectItem(new Rectangle(at, r.width, r.height), colour));
            }
        }
    }

    private static Vector3 Flip(Vector3 v) => v with { Z = -v.Z };

    public void Write(string path)
    {
        // File.Create empties an existing file, so when several levels record to one path, the
        // bare loop draws the last recording.
        using var output = new BinaryWriter(File.Create(path));
        output.Write(Width);
        output.Write(Height);
        WriteVector(output, Camera.Position);
        WriteVector(output, Camera.Target);
        WriteVector(output, Camera.Up);
        output.Write(Camera.FovY);
        WriteColour(output, Background);
        output.Write(Meshes.Count);
        foreach (var mesh in Meshes)
        {
            // One count serves vertices, normals and uvs, so all three must have vertexCount
            // entries; otherwise Read would take the wrong bytes from there on. Indices carry
            // their own count.
            output.Write(mesh.vertexCount);
            foreach (var v in mesh.vertices) WriteVector(output, v);
            foreach (var n in mesh.normals) WriteVector(output, n);
            foreach (var uv in mesh.uvs) { output.Write(uv.X); output.Write(uv.Y); }
            output.Write(mesh.indices.Length);
            foreach (var i in mesh.indices) output.Write(i);
        }
        output.Write(Items.Count);
        foreach (var item in Items)
        {
            output.Write(item.Mesh);
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++) output.Write(item.Model[row, column]);
            WriteColour(output, item.Colour);
        }
        output.Write(Rects.Count);
        foreach (var rect in Rects)
        {
            output.Write(rect.Rect.X); output.Write(rect.Rect.Y); output.Write(rect.Rect.Width); output.Write(rect.Rect.Height);
            WriteColour(output, rect.Colour);
        }
        output.Write(Texts.Count);
        foreach (var text in Texts)
        {
            output.Write(text.Text);
            output.Write(text.At.X); output.Write(text.At.Y); output.Write(text.Size);
            WriteColour(output, text.Colour);
        }
    }

    public static RecordedFrame Read(string path)
    {
        using var input = new BinaryReader(File.OpenRead(path));
        var frame = new RecordedFrame { Width = input.ReadInt32(), Height = input.ReadInt32() };
        // C# evaluates arguments from left to right, so these nested reads follow the order of the
        // writes: position, target, up, field of view. The projection is not stored, as Capture
        // uses perspective only.
        frame.Camera = new Camera3D(ReadVector(input), ReadVector(input), ReadVector(input), input.ReadSingle(), CameraProjection.Perspective);
        frame.Background = ReadColour(input);
        for (var m = input.ReadInt32(); m > 0; m--)
        {
            var count = input.ReadInt32();
            var vertices = new Vector3[count];
            var normals = new Vector3[count];
            var uvs = new Vector2[count];
            for (var i = 0; i < count; i++) vertices[i] = ReadVector(input);
            for (var i = 0; i < count; i++) normals[i] = ReadVector(input);
            for (var i = 0; i < count; i++) uvs[i] = new Vector2(input.ReadSingle(), input.ReadSingle());
            var indices = new int[input.ReadInt32()];
            for (var i = 0; i < indices.Length; i++) indices[i] = input.ReadInt32();
            var mesh = new Mesh();
            mesh.Set(vertices, normals, uvs, indices);
            frame.Meshes.Add(mesh);
        }
        for (var n = input.ReadInt32(); n > 0; n--)
        {
            var mesh = input.ReadInt32();
            var model = new Matrix4x4();
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++) model[row, column] = input.ReadSingle();
            // The colour is read here, after the sixteen matrix values, just as it was written.
            frame.Items.Add(new MeshItem(mesh, model, ReadColour(input)));
        }
        for (var n = input.ReadInt32(); n > 0; n--)
            frame.Rects.Add(new RectItem(new Rectangle(input.ReadSingle(), input.ReadSingle(), input.ReadSingle(), input.ReadSingle()), ReadColour(input)));
        for (var n = input.ReadInt32(); n > 0; n--)
            frame.Texts.Add(new TextItem(input.ReadString(), new Vector2(input.ReadSingle(), input.ReadSingle()), input.ReadSingle(), ReadColour(input)));
        return frame;
    }

    private static void WriteVector(BinaryWriter output, Vector3 v)
    {
        output.Write(v.X);
        output.Write(v.Y);
        output.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader input) => new(input.ReadSingle(), input.ReadSingle(), input.ReadSingle());

    private static void WriteColour(BinaryWriter output, RlColor c)
    {
        output.Write(c.R); output.Write(c.G); output.Write(c.B); output.Write(c.A);
    }

    private static RlColor ReadColour(BinaryReader input) => new(input.ReadByte(), input.ReadByte(), input.ReadByte(), input.ReadByte());
}
