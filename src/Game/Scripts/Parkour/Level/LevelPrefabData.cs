/// <summary>
/// The level builder's data asset: the templates that level files name by number, and the level
/// files in level order.
/// </summary>
public sealed class LevelPrefabData
{
    public const string ResourcePath = "data/LevelPrefabData";

    public List<GeneratePreset> generatePresetList = [];

    /// <summary>Content paths of the level files ("levels/Level01"); the list order is the level order.</summary>
    public List<string> levelJsonList = [];

    /// <summary>The first preset with that number, or null.</summary>
    public GeneratePreset? Find(int id)
    {
        foreach (var preset in generatePresetList)
            if (preset.id == id) return preset;
        return null;
    }
}

/// <summary>A template of a track object and the number by which level files name it.</summary>
public sealed class GeneratePreset
{
    public int id;

    /// <summary>The template's path; empty for a number that has no template yet.</summary>
    public string prefab = "";

    /// <summary>For whoever edits the asset; nothing reads it.</summary>
    public string description = "";
}
