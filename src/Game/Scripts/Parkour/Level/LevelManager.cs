using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Platform.Sdk;

/// <summary>
/// Builds the runner level for the player's level count from its level file before the first
/// frame, tints the road by the level's chapter and shows the level label; at the end of a won
/// level it reports the level and counts it. The same level count always builds the same track.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const int ShortCutMachineId = 80;
    public const int SecondShortCutMachineId = 71;

    public const int LevelsPerChapter = 6;
    public const int Chapters = 7;

    private static readonly WorldSlot<LevelManager?> _instance = new();

    public static LevelManager? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public Text? currentLevelText;

    /// <summary>The 0-based index of the level being played.</summary>
    public int currentLevel;

    public Material? roadMaterial;
    public LevelPrefabData levelPrefabData = new();

    /// <summary>Test mode builds <see cref="testAsset"/> and shows numbers without a template as <see cref="prefabNull"/>.</summary>
    public bool isTest;
    public string testAsset = "";
    public GameObject? prefabNull;

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        currentLevel = GameData?.levelNum ?? 0;
        if (roadMaterial != null) roadMaterial.mainTextureOffset = RoadTextureOffset(currentLevel);
        BuildLevel();
        if (currentLevelText != null) currentLevelText.text = "Lv. " + ((long)currentLevel + 1);
    }

    /// <summary>The road texture's offset for a level: one band per chapter of six levels, seven chapters round.</summary>
    public static Vector2 RoadTextureOffset(int level)
    {
        var chapter = Mod(level / LevelsPerChapter, Chapters);
        return new Vector2(0f, chapter == Chapters - 1 ? -0.59f : -0.1f * chapter);
    }

    /// <summary>Reports the level just played as complete and counts it; the save file is written later, by the win panel.</summary>
    public void endLevel()
    {
        TrackHelper.AdjustTrackLevel();
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, $"Level_{currentLevel}");
        currentLevel++;
        if (GameData is { } data) data.levelNum = currentLevel;
    }

    /// <summary>Developer aid: counts the level as won and plays the next.</summary>
    public void nextTest()
    {
        endLevel();
        ReloadRunner();
    }

    /// <summary>Developer aid: plays the level of that number (0-based); text that is not a whole number changes nothing.</summary>
    public void ChangLevel(string level)
    {
        if (!int.TryParse(level, out var number) || GameData is not { } data) return;
        data.levelNum = number;
        ReloadRunner();
    }

    private static GeneralGameData? GameData => GameManager.Instance?.generalGameData;

    private static void ReloadRunner()
    {
        if (SceneManagement.Instance is { } scenes) scenes.LoadTargetScene(0);
        else Debug.LogWarning("LevelManager: no SceneManagement in the scene to reload the runner with");
    }

    private void BuildLevel()
    {
        var files = levelPrefabData.levelJsonList;
        if (files.Count == 0)
        {
            Debug.LogError("LevelManager: the level list is empty; no level is built");
            return;
        }
        var path = isTest ? testAsset : files[Mod(currentLevel, files.Count)];
        var text = Resources.Load<string>(path);
        if (text == null)
        {
            Debug.LogError($"level file \"{path}\" is missing; no level is built");
            return;
        }
        var name = Path.GetFileNameWithoutExtension(path);
        gameObject.name = name;

        var entries = new List<LevelInfo>();
        var fault = LevelFileReader.Read(text, entries);
        for (var index = 0; index < entries.Count; index++)
        {
            var problem = Place(index, entries[index]);
            if (problem == null) continue;
            Report(name, index, problem);
            return;
        }
        if (fault != null) Report(name, entries.Count, fault);
    }

    private static void Report(string file, int index, string problem) =>
        Debug.LogError($"level file \"{file}\", entry {index}: {problem}; the level is built up to that entry");

    /// <summary>Creates the entry's object; what is wrong with the entry, when it cannot.</summary>
    private string? Place(int index, LevelInfo entry)
    {
        if (entry.PrefabID is not { } id) return Lacks(nameof(LevelInfo.PrefabID));
        var template = Template(id);
        GameObject created;
        if (template != null)
        {
            if (Missing(entry, needsScale: true) is { } field) return Lacks(field);
            var isMachine = id is ShortCutMachineId or SecondShortCutMachineId;
            if (isMachine && entry.ShortCutMachineEndPoint == null) return Lacks(nameof(LevelInfo.ShortCutMachineEndPoint));
            if (LevelEntryRange.Check(entry, isMachine) is { } outside) return outside;

            created = Instantiate(template, entry.Position!.ToVector3(), entry.Rotation!.ToQuaternion());
            var scale = entry.Scale!.ToVector3();
            created.transform.localScale = scale == Vector3.Zero ? Vector3.One : scale;
            if (isMachine) LayConveyor(created, entry.ShortCutMachineEndPoint!.Value);
        }
        else if (isTest && prefabNull != null)
        {
            if (Missing(entry, needsScale: false) is { } field) return Lacks(field);
            if (LevelEntryRange.Check(entry, isMachine: false) is { } outside) return outside;
            created = Instantiate(prefabNull, entry.Position!.ToVector3(), entry.Rotation!.ToQuaternion());
        }
        else
        {
            created = new GameObject();
        }
        // The template's own name stays in the copy's: ground checks know the road by it.
        created.name = template == null ? $"{index}_{id}" : $"{index}_{id} {template.name}";
        return null;
    }

    private static string Lacks(string field) => $"it has no \"{field}\"";

    private static string? Missing(LevelInfo entry, bool needsScale) =>
        entry.Position == null ? nameof(LevelInfo.Position)
        : entry.Rotation == null ? nameof(LevelInfo.Rotation)
        : needsScale && entry.Scale == null ? nameof(LevelInfo.Scale)
        : null;

    private GameObject? Template(int id)
    {
        var preset = levelPrefabData.Find(id);
        return preset == null || preset.prefab.Length == 0 ? null : Resources.Load<GameObject>(preset.prefab);
    }

    private static void LayConveyor(GameObject machine, float endPoint)
    {
        if (machine.GetComponent<ShortCutMachineTrigger>() is { } trigger) trigger.init(endPoint);
        else Debug.LogWarning($"LevelManager: the template of shortcut machine \"{machine.name}\" has no ShortCutMachineTrigger");
    }

    private static int Mod(int value, int count) => (value % count + count) % count;
}
