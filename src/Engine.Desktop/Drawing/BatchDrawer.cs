using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Sends sorted draw lists to the GPU: consecutive items that share mesh and surface become one
/// instanced draw, so a thousand cups cost about what one does on the CPU side.
/// </summary>
internal sealed class BatchDrawer(LitShader shader) : IDisposable
{
    private readonly InstanceBuffer _instances = new();

    public int DrawCalls { get; private set; }

    public void Draw(in FrameLighting lighting, DrawList opaque, DrawList blended)
    {
        DrawCalls = 0;
        opaque.Sort(DrawOrder.Batches);
        blended.Sort(DrawOrder.BackToFront);
        _instances.Clear();
        foreach (ref readonly var item in opaque.Items) _instances.Add() = item.instance;
        foreach (ref readonly var item in blended.Items) _instances.Add() = item.instance;
        if (_instances.Count == 0) return;
        _instances.Upload();

        // What raylib queued so far must reach the target before our own draws.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        shader.Begin(lighting);
        DrawRuns(opaque.Items, 0);
        Rlgl.DisableDepthMask();
        DrawRuns(blended.Items, opaque.Count);
        Rlgl.EnableDepthMask();
        shader.End();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableDepthTest();
    }

    private void DrawRuns(ReadOnlySpan<DrawItem> items, int firstInstance)
    {
        var start = 0;
        while (start < items.Length)
        {
            var end = start + 1;
            while (end < items.Length && items[end].SharesBatchWith(items[start])) end++;
            DrawRun(items[start], firstInstance + start, end - start);
            start = end;
        }
    }

    private unsafe void DrawRun(in DrawItem first, int firstInstance, int count)
    {
        var mesh = first.mesh;
        Rlgl.EnableVertexArray(mesh.vertexArray);
        _instances.Bind(firstInstance);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(first.texture);
        shader.SetSurface(first.lit, first.flipTextureV);
        if (mesh.indexed) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.indexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.vertexCount, count);
        DrawCalls++;
    }

    public void Dispose() => _instances.Dispose();
}
