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

    private static readonly WorldSlot<SaveManager?> _instance = new();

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

    /// <summary>
    /// Writes the current snapshot as it is, without taking a new one. A write that fails (a full
    /// disk, a read-only folder) is logged and leaves the old file; the snapshot stays in memory and
    /// the next save writes it again, so the game goes on.
    /// </summary>
    public void SaveGame()
    {
        Debug.Log(Application.persistentDataPath);
        // Replaced through a temporary file, so a crash mid-write leaves the previous save whole.
        try { AtomicFile.WriteAllBytes(SavePath, SaveFileStream.Write(SaveDataJson.Write(data))); }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"save file {SavePath} could not be written ({e.Message}); the progress is kept and written at the next save");
        }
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
    /// A record with values that had to be left at their defaults is restored as far as it goes,
    /// with one line naming them, and a copy of the file is kept aside.
    /// </summary>
    public SaveData? LoadGame()
    {
        var path = SavePath;
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"save file {path} could not be read ({e.Message}); starting from the game's own values");
            return null;
        }
        var text = SaveFileStream.Read(bytes, out var rejection);
        if (text?.Length == 0) return null;
        var report = new SaveReadReport();
        var record = text == null ? null : SaveDataJson.Read(text, out rejection, report);
        if (record == null)
        {
            Debug.LogError($"save file {path} is unreadable ({rejection}); {AtomicFile.KeepAside(path)}, starting from the game's own values");
            return null;
        }
        if (report.Rejected.Count > 0)
            Debug.LogError($"save file {path}: {string.Join(", ", report.Rejected)} keep the game's own values{Absent(report, "; absent: ")}; {AtomicFile.KeepAside(path, keepOriginal: true)}");
        else if (report.Missing.Count > 0)
            Debug.LogWarning($"save file {path} lacks {Absent(report, "")}; they keep the game's own values");
        KeepCurrentValues(record, report.Skipped);
        return record;
    }

    // A value the file lacks or that was refused stays as the game has it, in the data assets and in
    // the snapshot that a later write puts back, instead of a 0 the next start would take for real
    // (no coffees per order, no station payments).
    private void KeepCurrentValues(SaveData record, HashSet<string> skipped)
    {
        var assets = new SaveAssets(generalGameData, itemUnlockInfo, shopData, buckData);
        foreach (var field in SaveFields.All) field.KeepCurrent(assets, record, skipped);
    }

    private static string Absent(SaveReadReport report, string lead) =>
        report.Missing.Count == 0 ? "" : lead + string.Join(", ", report.Missing);
}
