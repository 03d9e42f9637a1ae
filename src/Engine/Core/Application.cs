namespace Engine.Core;

/// <summary>The running application: its folders, frame-rate target, focus and quit request.</summary>
public static class Application
{
    /// <summary>Where saves and preferences live; `--data-dir` points it elsewhere.</summary>
    public static string persistentDataPath => World.Current.Options.DataFolder;

    /// <summary>The folder of level files, data assets, sounds and fonts.</summary>
    public static string contentPath => World.Current.Options.ContentFolder;

    /// <summary>Frames per second the window host aims for; -1 leaves it to the host's default.</summary>
    public static int targetFrameRate
    {
        get => TargetFrameRate.Value;
        set => TargetFrameRate.Value = value;
    }

    private static readonly WorldSlot<int> TargetFrameRate = new(static () => -1);

    public static bool isFocused => !World.Current.IsPaused;

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    /// <summary>The per-user data folder used when none is given.</summary>
    public static string DefaultDataFolder(string product) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), product);
}
