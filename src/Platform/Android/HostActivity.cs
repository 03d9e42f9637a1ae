using Platform.Java;

namespace Platform.Android;

/// <summary>
/// The activity that hosts the game. The game reads it, as on a phone, from the static field
/// "currentActivity" of the host player class, through the bridge; a setting makes it absent.
/// </summary>
public static class HostActivity
{
    /// <summary>Our host player class; the activity is an object of <see cref="ActivityClassName"/>.</summary>
    public const string PlayerClassName = "com.brewline.host.BrewlinePlayer";
    public const string ActivityClassName = "com.brewline.host.BrewlineActivity";
    public const string FieldName = "currentActivity";

    /// <summary>The activity through the bridge (recorded like any other read); null when absent.</summary>
    public static JavaObject? Read()
    {
        using var player = JavaBridge.FindClass(PlayerClassName);
        return player.GetStatic<JavaObject>(FieldName);
    }

    internal static void Register(PlatformServices platform)
    {
        var activity = new JavaPeer(ActivityClassName);
        platform.Classes.Define(PlayerClassName)
            .Field(FieldName, () => platform.Settings.hostActivity.present ? activity.NewHandle() : null);
    }
}
