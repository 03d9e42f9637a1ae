using Engine.Resources;

/// <summary>
/// How this build starts, "BootSettings" under content/: which boot component the boot scene
/// holds, and whether it is a debug build, which keeps the console log on.
/// </summary>
public sealed class BootSettings
{
    public const string ResourcePath = "BootSettings";

    /// <summary><see cref="GameInit"/> (a plain preloader) or <see cref="LoadingProgress"/> (the loading bar, with splash and consent in preinstalled builds).</summary>
    public string bootComponent = nameof(GameInit);

    public bool debugBuild = true;

    /// <summary>The loaded settings, or the defaults (and the loader's log line) when the file is missing.</summary>
    public static BootSettings Load() => Resources.Load<BootSettings>(ResourcePath) ?? new BootSettings();
}
