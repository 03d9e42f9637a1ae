using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour, IRegistered
{
    [RuntimeOnly] private int _registryIndex = -1;

    public Mesh? mesh;
    public Material? material;

    int IRegistered.registryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The box around the mesh in world space.</summary>
    public Bounds bounds
    {
        get
        {
            if (mesh == null) return new Bounds(transform.position, Vector3.Zero);
            var local = mesh.bounds;
            var matrix = transform.localToWorldMatrix;
            var centre = Vector3.Transform(local.center, matrix);
            // The box of a transformed box: each world axis gathers the absolute contributions of the local axes.
            var e = local.extents;
            var extents = new Vector3(
                MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
                MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
                MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
            return new Bounds(centre, extents);
        }
    }

    protected internal override void OnEnable() => RenderingSystem.Current.Renderers.Add(this);
    protected internal override void OnDisable() => RenderingSystem.Current.Renderers.Remove(this);
}
