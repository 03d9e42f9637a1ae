using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    /// <summary>False while its builder runs: objects made then wake together once it is built.</summary>
    internal bool isLive;

    public int rootCount => roots.Count;
    public GameObject[] GetRootGameObjects() => roots.FindAll(r => !r.destroyed).ToArray();

    public override string ToString() => $"{name} ({buildIndex})";
}
