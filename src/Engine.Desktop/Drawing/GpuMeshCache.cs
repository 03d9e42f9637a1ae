using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Uploads each mesh once and keeps it while it is drawn. A mesh that changed is uploaded again; one
/// not drawn for a while is freed, so meshes the game stopped using do not pile up on the GPU.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;
    private const int SweepFrames = 60;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];
    private long _frame;
    private int _keptRenderers = -1;

    public int Count => _meshes.Count;

    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.vertexCount == 0) return null;
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = GpuMesh.Create(mesh);
            _meshes[mesh] = gpu;
        }
        else if (gpu.version != mesh.version) gpu.Reload(mesh);
        gpu.lastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>
    /// Uploads the mesh of every registered renderer, in view or not, and counts it as used; when
    /// renderers came or went, and once a sweep. So a level's meshes go up while it loads, not as each
    /// first comes into view in play, and a mesh still on a renderer is not freed while out of view
    /// only to be uploaded again when it comes back.
    /// </summary>
    public void KeepRegistered(RegisteredList<MeshRenderer> renderers)
    {
        if (renderers.Count == _keptRenderers && _frame % SweepFrames != 0) return;
        _keptRenderers = renderers.Count;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].mesh is { } mesh) Get(mesh);
    }

    /// <summary>Once a frame: frees what has not been drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepFrames != 0) return;
        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.lastUsedFrame > UnusedFramesBeforeFree) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        _meshes.Clear();
    }
}
