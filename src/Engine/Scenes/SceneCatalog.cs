namespace Engine.Scenes;

/// <summary>The build list: index, name and the code that builds each scene.</summary>
public sealed class SceneCatalog
{
    private readonly SortedDictionary<int, Entry> _byIndex = [];

    public sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);

    public void Add(int buildIndex, string name, Action<Scene> build)
    {
        if (_byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"build index {buildIndex} is taken", nameof(buildIndex));
        _byIndex[buildIndex] = new Entry(buildIndex, name, build);
    }

    public int Count => _byIndex.Count;
    public IEnumerable<Entry> Entries => _byIndex.Values;

    public Entry? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public Entry? Find(string name)
    {
        foreach (var entry in _byIndex.Values)
            if (string.Equals(entry.Name, name, StringComparison.Ordinal)) return entry;
        return null;
    }

    /// <summary>A build index or a name, as given on the command line.</summary>
    public Entry? Resolve(string indexOrName) =>
        int.TryParse(indexOrName, out var index) ? Find(index) : Find(indexOrName);
}
