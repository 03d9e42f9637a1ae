using System.Text.Json;

/// <summary>The four data assets a save is taken from and restored into.</summary>
internal readonly record struct SaveAssets(GeneralGameData General, ItemUnlockInfo UnlockInfo, ShopData Shop, BuckData Buck);

/// <summary>Where a value lives in its owner, so one accessor serves for reading and for writing it.</summary>
internal delegate ref T Slot<in TOwner, T>(TOwner owner);

/// <summary>
/// One key of the save file: how its value is written and read back, where a snapshot takes it
/// from in the data assets and how a restore puts it back.
/// </summary>
internal abstract class SaveField(string key)
{
    public string Key { get; } = key;

    public abstract void Write(Utf8JsonWriter json, SaveData data);

    public abstract void Read(SaveJsonReader reader, SaveData data);

    public abstract void Take(SaveAssets assets, SaveData data);

    public abstract void Restore(SaveData data, SaveAssets assets);

    /// <summary>
    /// Puts the game's current value where the file's was absent or refused (<paramref name="skipped"/>
    /// names those keys), so that a later write of this record keeps it.
    /// </summary>
    public abstract void KeepCurrent(SaveAssets assets, SaveData data, IReadOnlySet<string> skipped);
}

/// <summary>A save field of one value type, made of its form in the file and its two places.</summary>
/// <param name="keepRefusedParts">For a list: fills the entries the reader refused from the game's current ones.</param>
internal sealed class SaveField<T>(
    string key,
    SaveJsonValue<T> json,
    Slot<SaveData, T> record,
    Func<SaveAssets, T> take,
    Action<SaveAssets, T> restore,
    Action<SaveAssets, T>? keepRefusedParts = null) : SaveField(key)
{
    public override void Write(Utf8JsonWriter writer, SaveData data) => json.Write(writer, Key, record(data));

    public override void Read(SaveJsonReader reader, SaveData data) => record(data) = json.Read(reader, Key);

    public override void Take(SaveAssets assets, SaveData data) => record(data) = take(assets);

    public override void Restore(SaveData data, SaveAssets assets) => restore(assets, record(data));

    public override void KeepCurrent(SaveAssets assets, SaveData data, IReadOnlySet<string> skipped)
    {
        if (skipped.Contains(Key)) Take(assets, data);
        else keepRefusedParts?.Invoke(assets, record(data));
    }
}
