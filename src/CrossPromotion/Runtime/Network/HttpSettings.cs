namespace CrossPromotion.Network;

/// <summary>
/// The numbers the HTTP layer works by, read once from the settings asset. The defaults are the ones used when no asset is
/// present, so a manager without settings still times out, retries and never caches.
/// </summary>
public sealed partial record HttpSettings
{
    public string BaseUrl { get; init; } = "";
    public string ApiEntryUrl { get; init; } = "/api/pz/data/analysis/";
    public string ResourceBaseUrl { get; init; } = "";
    public int RequestTimeoutSeconds { get; init; } = 30;
    public int ConnectTimeoutSeconds { get; init; } = 15;
    public int DownloadTimeoutSeconds { get; init; } = 60;
    public int MaxRetryCount { get; init; } = 3;
    public float RetryDelaySeconds { get; init; } = 1f;
    public float RetryDelayMultiplier { get; init; } = 2f;
    public bool EnableApiResponseCache { get; init; }
    public bool EnableImageResourceCache { get; init; }
    public int CacheExpireHours { get; init; } = 24;
    public int MaxCacheEntries { get; init; } = 100;
    public bool EnableDebugLog { get; init; } = true;
    public bool LogRequestDetails { get; init; }
    public bool LogResponseDetails { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> DefaultHeaders { get; init; } = [];
    public string EnvironmentName { get; init; } = "Production";
}
