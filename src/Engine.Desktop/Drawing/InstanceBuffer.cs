using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Per-instance data of one view, written on the CPU and sent to the GPU in one upload: each instance
/// is a model matrix, a colour and a texture offset and scale. Batches then point into it.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const int ModelLocation = 10;   // a matrix takes four attribute slots, 10 to 13
    public const int ColorLocation = 14;
    public const int UvLocation = 15;
    private const int GlFloat = 0x1406;

    [StructLayout(LayoutKind.Sequential)]
    public struct Instance
    {
        public Matrix4x4 model;   // row-vector layout, which is what a column-major GLSL mat4 reads as its transpose
        public Vector4 color;
        public Vector4 uvTransform;
    }

    private static readonly int Stride = sizeof(Instance);

    private Instance[] _instances = new Instance[1024];
    private uint _buffer;
    private int _gpuCapacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public ref Instance Add()
    {
        if (Count == _instances.Length) Array.Resize(ref _instances, _instances.Length * 2);
        return ref _instances[Count++];
    }

    public void Upload()
    {
        if (Count == 0) return;
        fixed (Instance* data = _instances)
        {
            if (_buffer == 0 || Count > _gpuCapacity)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _gpuCapacity = _instances.Length;
                _buffer = Rlgl.LoadVertexBuffer(data, _gpuCapacity * Stride, true);
            }
            else Rlgl.UpdateVertexBuffer(_buffer, data, Count * Stride, 0);
        }
    }

    /// <summary>Points the instance attributes of the bound vertex array at instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        var offset = first * Stride;
        for (var column = 0; column < 4; column++)
            Attribute(ModelLocation + column, offset + column * sizeof(Vector4));
        Attribute(ColorLocation, offset + sizeof(Matrix4x4));
        Attribute(UvLocation, offset + sizeof(Matrix4x4) + sizeof(Vector4));
    }

    private static void Attribute(int location, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, 4, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
