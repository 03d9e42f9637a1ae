using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Templates by path: trees of objects built once by code, outside any scene, that never wake.
/// <see cref="EngineObject.Instantiate{T}(T)"/> clones them into a scene.
/// </summary>
public sealed class TemplateCatalog(World world)
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build) => _builders[path] = build;

    public bool Contains(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>The template at that path, built on first use; null when none is registered.</summary>
    public GameObject? Get(string path)
    {
        if (_built.TryGetValue(path, out var built)) return built;
        if (!_builders.TryGetValue(path, out var build)) return null;
        built = Build(build);
        _built[path] = built;
        return built;
    }

    /// <summary>Runs a builder with scene membership switched off, so what it creates is a template.</summary>
    public GameObject Build(Func<GameObject> build)
    {
        world.Scenes.BeginTemplate();
        try { return build(); }
        catch (Exception e)
        {
            Debug.LogError($"template builder failed: {e}");
            throw;
        }
        finally { world.Scenes.EndTemplate(); }
    }
}
