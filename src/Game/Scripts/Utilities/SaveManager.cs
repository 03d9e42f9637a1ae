using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>
/// Snapshots the data assets, writes the save file and restores it once per run. It lives in the
/// boot scene and survives scene loads, so the restore is done before the runner scene starts.
/// </summary>
public sealed class SaveManager : Behaviour
{
    public const string SaveFolder = "/SaveData";
    public const string SaveFile = SaveFolder + "/GameData.txt";

    private static WorldLocal<SaveManager> _instance;

    public static SaveManager? instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public GeneralGameData generalGameData = null!;
    public ItemUnlockInfo itemUnlockInfo = null!;
    public ShopData shopData = null!;
    public BuckData buckData = null!;

    /// <summary>The current snapshot: what <see cref="SaveGame"/> writes; null until a file is read or a snapshot taken.</summary>
    public SaveData? data;

    public static string SavePath => Application.persistentDataPath + SaveFile;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        loadData();
    }

    /// <summary>Takes a new snapshot of the data assets and writes it.</summary>
    public void saveData()
    {
        data = SaveSnapshot.Take(generalGameData, itemUnlockInfo, shopData, buckData);
        SaveGame();
    }

    /// <summary>Writes the current snapshot as it is, without taking a new one.</summary>
    public void SaveGame()
    {
        Debug.Log(Application.persistentDataPath);
        // Replaced through a temporary file, so a crash mid-write leaves the previous save whole.
        AtomicFile.WriteAllBytes(SavePath, SaveFileStream.Write(SaveDataJson.Write(data)));
    }

    /// <summary>Reads the save file into the current snapshot and copies it into the data assets.</summary>
    public void loadData()
    {
        data = LoadGame();
        if (data == null) return;
        SaveRestore.Apply(data, generalGameData, itemUnlockInfo, shopData, buckData);
    }

    /// <summary>
    /// The record in the save file, or null. A file that is there but cannot be read is logged and
    /// moved aside before anything can overwrite it; the empty text of an empty snapshot is no record.
    /// </summary>
    public SaveData? LoadGame()
    {
        var path = SavePath;
        if (!File.Exists(path)) return null;
        var text = SaveFileStream.Read(File.ReadAllBytes(path), out var rejection);
        if (text?.Length == 0) return null;
        var record = text == null ? null : SaveDataJson.Read(text, out rejection);
        if (record != null) return record;
        var aside = AtomicFile.KeepAside(path);
        Debug.LogError($"save file {path} is unreadable ({rejection}); kept as {aside}, starting from the game's own values");
        return null;
    }
}
