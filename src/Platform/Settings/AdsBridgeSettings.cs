namespace Platform.Settings;

/// <summary>How the stand-in ads bridge loads and shows its adverts.</summary>
public sealed class AdsBridgeSettings
{
    /// <summary>Seconds from InitSdkByActivity to the init-complete callbacks.</summary>
    public double initDelaySeconds = 1.0;

    /// <summary>Seconds an advert takes to load.</summary>
    public double loadDelaySeconds = 2.0;

    /// <summary>Seconds before a failed load is tried again; the game never asks again itself.</summary>
    public double retryDelaySeconds = 10.0;

    /// <summary>Share of loads that find an advert (0..1); the rest fail with code 3 "No fill".</summary>
    public double fillRate = 1.0;

    /// <summary>Seed of the fill draws, so that runs repeat.</summary>
    public int seed = 1;

    /// <summary>Load errors to inject, by kind: "interstitial", "rewarded", "appOpen", "banner".</summary>
    public Dictionary<string, AdLoadFault> loadFaults = [];

    /// <summary>Seconds the full-screen advert counts down before it can be closed, by kind.</summary>
    public double interstitialSeconds = 5;
    public double rewardedSeconds = 15;
    public double appOpenSeconds = 3;

    public AdOverlayScriptSettings script = new();
}

public sealed class AdLoadFault
{
    public int code = 3;
    public string message = "No fill";

    /// <summary>How many of the next loads fail; a negative count fails every load.</summary>
    public int times = -1;
}

/// <summary>What completes a full-screen advert when nobody can press its buttons.</summary>
public sealed class AdOverlayScriptSettings
{
    /// <summary>"headless" (only on the headless host), "always" or "never".</summary>
    public string mode = "headless";

    /// <summary>Press the advert (a click callback) before closing it.</summary>
    public bool click;

    /// <summary>Seconds to wait after the countdown before closing.</summary>
    public double closeAfterSeconds;
}
