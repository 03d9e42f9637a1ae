/*
 * Turns the renderers and emitters of a RenderingSystem into draw items for one view. Collect
 * empties both lists and refills them, so their contents last until the next call. Each candidate
 * is tested against the view as a sphere, and those that pass get a GPU mesh from the cache and a
 * texture id from SurfaceTextures. Particles share one quad and go to the blended list.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Gathers what one camera sees into opaque and blended draw lists: renderers inside the view and
/// within their layer's cull distance, and every live particle as a camera-facing square.
/// </summary>
internal sealed class SceneCollector(GpuMeshCache meshes, SurfaceTextures textures)
{
    public DrawList Opaque { get; } = new();
    public DrawList Blended { get; } = new();

    public void Collect(RenderingSystem system, in CameraFrustum view)
    {
        Opaque.Clear();
        Blended.Clear();
        var renderers = system.Renderers;
        for (var i = 0; i < renderers.Count; i++) AddRenderer(renderers[i], view);
        var emitters = system.Emitters;
        for (var i = 0; i < emitters.Count; i++) AddParticles(emitters[i], view);
    }

    private void AddRenderer(MeshRenderer renderer, in CameraFrustum view)
    {
        if (renderer.mesh is not { } mesh || renderer.material is not { } material) return;
        var model = renderer.transform.localToWorldMatrix;
        var local = mesh.bounds;
        var centre = Vector3.Transform(local.center, model);
        // Rotation can't push the mesh outside this sphere, and the largest scale covers uneven
        // scaling: extents (1, 2, 2) have length 3, so a largest scale of 2 gives radius 6.
        var radius = local.extents.Length() * MaxAxisScale(model);
        if (!view.Sees(centre, radius, renderer.gameObject.layer)) return;
        // Asked after the view test, so a culled mesh isn't uploaded here, and before Add, so a
        // mesh without vertices leaves no half-filled item.
        if (meshes.Get(mesh) is not { } gpu) return;

        ref var item = ref (material.transparent ? Blended : Opaque).Add();
        item.mesh = gpu;
        textures.Resolve(material.mainTexture, out item.texture, out item.flipTextureV);
        item.lit = material.lit;
        // Measured at the centre of the bounds, which may lie away from the transform's origin.
        item.depth = view.ToView(centre).Z;
        item.instance.model = model;
        item.instance.color = material.color.ToVector4();
        item.instance.uvTransform = new Vector4(material.mainTextureOffset, material.mainTextureScale.X, material.mainTextureScale.Y);
    }

    private void AddParticles(ParticleEmitter emitter, in CameraFrustum view)
    {
        if (emitter.particleCount == 0 || meshes.Get(textures.Quad) is not { } quad) return;
        var layer = emitter.gameObject.layer;
        textures.Resolve(emitter.material?.mainTexture ?? textures.SoftDisc, out var texture, out var flip);
        // The axes are the same for the whole emitter, so they are scaled once, outside the loop.
        var right = view.right * emitter.size;
        var up = view.up * emitter.size;
        var forward = view.forward * emitter.size;
        foreach (ref readonly var particle in emitter.particles)
        {
            // The size serves as radius: a square of side s reaches about 0.71 s from its centre,
            // so the sphere covers its corners.
            if (!view.Sees(particle.position, emitter.size, layer)) continue;
            ref var item = ref Blended.Add();
            item.mesh = quad;
            item.texture = texture;
            item.flipTextureV = flip;
            item.lit = false;
            item.depth = view.ToView(particle.position).Z;
            // Row-vector layout: a quad corner (x, y, 0) lands at x * right + y * up + position,
            // which keeps the square facing the camera.
            item.instance.model = new Matrix4x4(
                right.X, right.Y, right.Z, 0f,
                up.X, up.Y, up.Z, 0f,
                forward.X, forward.Y, forward.Z, 0f,
                particle.position.X, particle.position.Y, particle.position.Z, 1f);
            item.instance.color = emitter.ColorAt(particle).ToVector4();
            item.instance.uvTransform = new Vector4(0f, 0f, 1f, 1f);
        }
    }

    /// <summary>
    /// Each of the first three rows is a transformed axis, so its length is that axis's scale.
    /// Squares are compared and one root taken: 1, 9 and 4 give 3.
    /// </summary>
    private static float MaxAxisScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
