namespace Platform.Android.Ads;

/// <summary>The advert kinds of the ads bridge, with their Java class and the names used in the settings.</summary>
public enum AdKind { Interstitial, Rewarded, AppOpen, Banner }

internal static class AdKinds
{
    public static string SettingsKey(this AdKind kind) => kind switch
    {
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        AdKind.AppOpen => "appOpen",
        _ => "banner",
    };

    public static string Label(this AdKind kind) => kind switch
    {
        AdKind.Interstitial => "Interstitial advert",
        AdKind.Rewarded => "Rewarded advert",
        AdKind.AppOpen => "App-open advert",
        _ => "Banner advert",
    };
}
