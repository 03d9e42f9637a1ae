using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The cup skins' materials by resource path, as the template catalogue holds models: registered
/// once per world by the content code and shared by every cup that wears them.
/// </summary>
public sealed class SkinMaterials : EngineSystem
{
    private readonly Dictionary<string, Material> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, Material material) => _byPath[path] = material;

    public Material? Find(string path) => _byPath.GetValueOrDefault(path);

    public static SkinMaterials Current => World.Current.System<SkinMaterials>();
}
