using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Draws the scene as one camera sees it into the camera's target: clear, meshes and particles through
/// our shader, then the world texts. The engine's left-handed view becomes OpenGL's right-handed one
/// here, by negating z between the view and the projection.
/// </summary>
internal sealed class CameraPass(SceneCollector collector, BatchDrawer batches, WorldTextDrawer texts)
{
    private static readonly Matrix4x4 NegateZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Stopwatch ticks the last pass spent gathering its draw lists, apart from the GL work.</summary>
    public long CollectTicks { get; private set; }

    public void Draw(RenderingSystem system, Camera camera)
    {
        var target = default(RenderTexture2D);
        var toTexture = camera.targetTexture is { } texture && GpuTextures.TryGetTarget(texture, out target);
        if (camera.targetTexture != null && !toTexture) return;
        if (toTexture) Raylib.BeginTextureMode(target);

        Clear(camera);
        var view = camera.GetFrustum();
        var collectStart = System.Diagnostics.Stopwatch.GetTimestamp();
        collector.Collect(system, view);
        CollectTicks = System.Diagnostics.Stopwatch.GetTimestamp() - collectStart;
        batches.Draw(Lighting(system, camera, view), collector.Opaque, collector.Blended);
        texts.Draw(system, camera, view);

        if (toTexture) Raylib.EndTextureMode();
    }

    private static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ColorConversion.ToRaylib(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                // A masked colour write makes the clear touch depth alone.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static FrameLighting Lighting(RenderingSystem system, Camera camera, in CameraFrustum view)
    {
        var settings = system.Settings;
        var light = system.MainLight;
        var lightDirection = light != null ? -light.transform.forward : Vector3.UnitY;
        var lightColor = light != null ? ToVector3(light.color) * light.intensity : Vector3.Zero;
        var fogRange = settings.fog
            ? new Vector2(settings.fogStartDistance, MathF.Max(settings.fogEndDistance, settings.fogStartDistance + 1e-3f))
            : new Vector2(float.MaxValue / 4f, float.MaxValue / 2f);
        var viewProjection = camera.worldToCameraMatrix * NegateZ * Perspective(view, camera.farClipPlane);
        return new FrameLighting(viewProjection, lightDirection, lightColor,
            ToVector3(settings.ambientLight), fogRange, ToVector3(settings.fogColor));
    }

    /// <summary>OpenGL's perspective (camera looking down -z, depth to -1..1), in the row-vector convention.</summary>
    private static Matrix4x4 Perspective(in CameraFrustum view, float far)
    {
        var near = view.near;
        var f = 1f / MathF.Tan(view.fieldOfViewRadians * 0.5f);
        var aspect = (float)view.width / view.height;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    private static Vector3 ToVector3(Engine.Rendering.Color c) => new(c.r, c.g, c.b);
}
