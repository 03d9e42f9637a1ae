using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Integer, float and text settings kept in one JSON file of the data folder. Changes are written
/// at the end of the frame they are made in, on <see cref="Save"/> and on quit; the file is replaced atomically.
/// </summary>
public static class PreferenceStore
{
    private static PreferenceStoreState State => World.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => State.Get(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => State.Get(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => State.Get(key, defaultValue);
    public static void SetInt(string key, int value) => State.Set(key, value);
    public static void SetFloat(string key, float value) => State.Set(key, value);
    public static void SetString(string key, string value) => State.Set(key, value);
    public static bool HasKey(string key) => State.HasKey(key);
    public static void DeleteKey(string key) => State.DeleteKey(key);
    public static void DeleteAll() => State.DeleteAll();
    public static void Save() => State.Save();
}
