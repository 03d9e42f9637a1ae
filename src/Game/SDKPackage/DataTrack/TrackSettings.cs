namespace SDPackage;

/// <summary>
/// The settings asset "TrackSettings": the attribution event tokens of both wrappers and the
/// mobile-analytics API key. The values belong to the services' operator; the shipped file holds
/// desktop placeholders that the stand-in services accept.
/// </summary>
public sealed class TrackSettings
{
    public const string ResourcePath = "TrackSettings";

    public AdjustTokens adjustMW = new();
    public TrackHelperIds trackHelper = new();

    /// <summary>The mobile-analytics service's API key, a GUID.</summary>
    public string appMetricaApiKey = "";

    /// <summary>The loaded asset, or the empty settings (and the loader's log line) when the file is missing.</summary>
    public static TrackSettings Load() => Engine.Resources.Resources.Load<TrackSettings>(ResourcePath) ?? new TrackSettings();
}

/// <summary>One attribution event token per <see cref="AdjustMessageType"/>.</summary>
public sealed class AdjustTokens
{
    public string Ad_click = "";
    public string Ad_complete = "";
    public string Ad_show = "";
    public string Level_up = "";
    public string Login = "";
    public string Register = "";

    /// <summary>The token of a kind, or null for a value outside the enum.</summary>
    public string? For(AdjustMessageType type) => type switch
    {
        AdjustMessageType.Ad_click => Ad_click,
        AdjustMessageType.Ad_complete => Ad_complete,
        AdjustMessageType.Ad_show => Ad_show,
        AdjustMessageType.Level_up => Level_up,
        AdjustMessageType.Login => Login,
        AdjustMessageType.Register => Register,
        _ => null,
    };
}

/// <summary>The event tokens a <see cref="TrackHelper"/> is given where it is placed.</summary>
public sealed class TrackHelperIds
{
    public string registerId = "";
    public string loginId = "";
    public string adShowId = "";
    public string adCompleteId = "";
    public string adClickId = "";
    public string levelUpId = "";
    public bool forceTrackRvn;
}
