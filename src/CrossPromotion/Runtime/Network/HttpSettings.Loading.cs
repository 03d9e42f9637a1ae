using Engine.Diagnostics;
using Engine.Resources;

namespace CrossPromotion.Network;

public sealed partial record HttpSettings
{
    /// <summary>
    /// The settings of the given asset or, when none is given, of the asset in content; the
    /// built-in defaults (no caching) when that is missing too.
    /// </summary>
    public static HttpSettings Load(NetworkConfig? assigned = null)
    {
        var config = assigned;
        if (config is null)
        {
            Debug.LogError("[HttpManager] NetworkConfig未设置！请在Inspector中分配NetworkConfig资源。");
            config = Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath);
            if (config is null) Debug.LogError("[HttpManager] 无法加载默认NetworkConfig，请确保Resources文件夹中存在NetworkConfig.asset");
        }
        if (config is not null) return From(config);
        Debug.LogError("[HttpManager] 配置加载失败，使用默认设置");
        return new HttpSettings();
    }

    public static HttpSettings From(NetworkConfig config)
    {
        var headers = new List<KeyValuePair<string, string>>(config.DefaultHeaders.Count);
        foreach (var pair in config.DefaultHeaders) headers.Add(new(pair.key ?? "", pair.value ?? ""));
        return new HttpSettings
        {
            BaseUrl = config.BaseUrl ?? "",
            ApiEntryUrl = config.ApiEntryUrl ?? "",
            ResourceBaseUrl = config.ResourceBaseUrl ?? "",
            RequestTimeoutSeconds = config.RequestTimeoutSeconds,
            ConnectTimeoutSeconds = config.ConnectTimeoutSeconds,
            DownloadTimeoutSeconds = config.DownloadTimeoutSeconds,
            MaxRetryCount = config.MaxRetryCount,
            RetryDelaySeconds = config.RetryDelaySeconds,
            RetryDelayMultiplier = config.RetryDelayMultiplier,
            EnableApiResponseCache = config.EnableApiResponseCache,
            EnableImageResourceCache = config.EnableImageResourceCache,
            CacheExpireHours = config.CacheExpireHours,
            MaxCacheEntries = config.MaxCacheEntries,
            EnableDebugLog = config.EnableDebugLog,
            LogRequestDetails = config.LogRequestDetails,
            LogResponseDetails = config.LogResponseDetails,
            DefaultHeaders = headers,
            EnvironmentName = config.Environment.ToString(),
        };
    }
}
