/// <summary>
/// The ids of the mail bus. Ids live per payload shape, so "OnNativeAdsClicked" (two payloads) and
/// "onNativeAdsClicked" (one) are unrelated entries; the odd spellings are the ids themselves.
/// </summary>
public static class MailId
{
    /// <summary>Banner view's content: title (text), image (sprite), click action.</summary>
    public const string NativeAdsLoad = "NativeAdsLoad";

    /// <summary>A click action (parameterless action) the banner view adds to its download button.</summary>
    public const string AddClickAction = "onNativeAdsClicked";

    /// <summary>Fires the shown advert's impression trackers; payload: an action run after the last.</summary>
    public const string ImpTrackers = "impTrackers";

    /// <summary>No payload.</summary>
    public const string HideBanner = "HideBanner";

    /// <summary>No payload.</summary>
    public const string ResumeBanner = "ResumeBanner";

    /// <summary>Text and advert record.</summary>
    public const string OnNativeAdsLoaded = "OnNativeAdsLoaded";

    /// <summary>Text and advert record.</summary>
    public const string OnNativeAdsDisplayed = "OnNativeAdsDisplayed";

    /// <summary>Text and advert record.</summary>
    public const string OnNativeAdsClicked = "OnNativeAdsClicked";

    /// <summary>Text, error record and advert record.</summary>
    public const string OnNativeAdsLoadFailed = "OnNativeAdsLoadFailed";

    /// <summary>Text, error record and advert record.</summary>
    public const string OnNativeAdsDisplayFailed = "OnNativeAdsDisplayFailed";

    /// <summary>No payload; starts the ads page.</summary>
    public const string InitAdsPage = "IniitAdsPage";

    /// <summary>One bool.</summary>
    public const string MainMoreMoneyState = "MainMoreMoneyState";
}
