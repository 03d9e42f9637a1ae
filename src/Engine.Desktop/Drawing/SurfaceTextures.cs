using System.Numerics;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;
using Texture = Engine.Rendering.Texture;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The GL textures the 3D pass binds: a material's own texture when it can be shown, white otherwise,
/// and the soft round spot and square that particles are drawn with.
/// </summary>
internal sealed class SurfaceTextures : IDisposable
{
    private readonly Raylib_cs.Texture2D _softDisc;

    public SurfaceTextures()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _softDisc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_softDisc, TextureFilter.Bilinear);
        SoftDisc = new SoftDiscTexture();
        Quad = Mesh.Combine([new Engine.Rendering.CombineInstance(Engine.Rendering.ProceduralMesh.Plane(1f, 1f), Matrix4x4.CreateRotationX(-MathF.PI / 2f))], "Billboard");
    }

    /// <summary>A unit square facing the camera when given the camera's axes.</summary>
    public Mesh Quad { get; }

    /// <summary>Stands for the generated spot; it has no file.</summary>
    public Texture SoftDisc { get; }

    public void Resolve(Texture? texture, out uint id, out bool flipTextureV)
    {
        flipTextureV = false;
        if (texture == null) id = Rlgl.GetTextureIdDefault();
        else if (ReferenceEquals(texture, SoftDisc)) id = _softDisc.Id;
        else if (GpuTextures.TryGet(texture, out var gpu, out var bottomUp))
        {
            id = gpu.Id;
            flipTextureV = !bottomUp;
        }
        else id = Rlgl.GetTextureIdDefault();
    }

    public void Dispose() => Raylib.UnloadTexture(_softDisc);

    private sealed class SoftDiscTexture : Texture
    {
        public override int width => 64;
        public override int height => 64;
    }
}
