using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace CrossPromotion.Network;

/// <summary>
/// The HTTP layer's settings asset, "Config/NetworkConfig": per-environment base addresses, the
/// API entry path, time-outs, retries, the memory cache and the log switches. The constructor's
/// values are the fallbacks; the deployed asset holds the real addresses. Nothing writes it at run time.
/// </summary>
public sealed class NetworkConfig
{
    public const string ResourcePath = "Config/NetworkConfig";

    // Placeholders for the deployer's servers; the .invalid names can never resolve.
    private const string DefaultBaseUrl = "https://api.cross-promotion.invalid";
    private const string DefaultResourceBaseUrl = "https://res.cross-promotion.invalid";
    private const string DefaultUserAgent = "CrossPromotion/1.0";

    [JsonInclude] private string _baseUrl = DefaultBaseUrl;
    [JsonInclude] private string _apiEntryUrl = "/api/pz/data/analysis/";
    [JsonInclude] private string _resourceBaseUrl = DefaultResourceBaseUrl;
    [JsonInclude] private int _requestTimeoutSeconds = 30;
    [JsonInclude] private int _connectTimeoutSeconds = 15;
    [JsonInclude] private int _downloadTimeoutSeconds = 60;
    [JsonInclude] private int _maxRetryCount = 3;
    [JsonInclude] private float _retryDelaySeconds = 1.0f;
    [JsonInclude] private float _retryDelayMultiplier = 2.0f;
    [JsonInclude] private bool _enableCache = true;
    [JsonInclude] private bool _enableApiResponseCache = true;
    [JsonInclude] private bool _enableImageResourceCache = true;
    [JsonInclude] private int _cacheMaxSizeMB = 10;
    [JsonInclude] private int _cacheExpireHours = 24;
    [JsonInclude] private int _maxCacheEntries = 100;
    [JsonInclude] private bool _enableDebugLog = true;
    [JsonInclude] private bool _logRequestDetails = false;
    [JsonInclude] private bool _logResponseDetails = false;
    [JsonInclude] private bool _logPerformanceStats = false;
    [JsonInclude] private bool _validateSSL = true;
    [JsonInclude] private string _userAgent = DefaultUserAgent;
    [JsonInclude] private int _maxRedirects = 5;
    [JsonInclude] private int _maxConcurrentRequests = 6;
    [JsonInclude] private bool _enableHttp2 = true;
    [JsonInclude] private bool _enableCompression = true;
    [JsonInclude] private List<HeaderPair> _defaultHeaders = [];
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<NetworkEnvironment>))]
    private NetworkEnvironment _environment = NetworkEnvironment.Production;
    [JsonInclude] private EnvironmentConfig _developmentConfig = new();
    [JsonInclude] private EnvironmentConfig _testingConfig = new();
    [JsonInclude] private EnvironmentConfig _productionConfig = new();

    /// <summary>The chosen environment's address when it has one (even an empty one), else the settings' own.</summary>
    public string BaseUrl => GetCurrentEnvironmentConfig().baseUrl ?? _baseUrl;
    public string ApiEntryUrl => _apiEntryUrl;
    public string ResourceBaseUrl => GetCurrentEnvironmentConfig().resourceBaseUrl ?? _resourceBaseUrl;
    public int RequestTimeoutSeconds => _requestTimeoutSeconds;
    public int ConnectTimeoutSeconds => _connectTimeoutSeconds;
    public int DownloadTimeoutSeconds => _downloadTimeoutSeconds;
    public int MaxRetryCount => _maxRetryCount;
    public float RetryDelaySeconds => _retryDelaySeconds;
    public float RetryDelayMultiplier => _retryDelayMultiplier;
    public bool EnableCache => _enableCache;
    public bool EnableApiResponseCache => _enableCache && _enableApiResponseCache;
    public bool EnableImageResourceCache => _enableCache && _enableImageResourceCache;
    public int CacheMaxSizeMB => _cacheMaxSizeMB;
    public int CacheExpireHours => _cacheExpireHours;
    public int MaxCacheEntries => _maxCacheEntries;
    public bool EnableDebugLog => _enableDebugLog;
    public bool LogRequestDetails => _logRequestDetails;
    public bool LogResponseDetails => _logResponseDetails;
    public bool LogPerformanceStats => _logPerformanceStats;
    public bool ValidateSSL => _validateSSL;
    public string UserAgent => _userAgent;
    public int MaxRedirects => _maxRedirects;
    public int MaxConcurrentRequests => _maxConcurrentRequests;
    public bool EnableHttp2 => _enableHttp2;
    public bool EnableCompression => _enableCompression;
    public IReadOnlyList<HeaderPair> DefaultHeaders => _defaultHeaders;
    public NetworkEnvironment Environment => _environment;

    public EnvironmentConfig GetCurrentEnvironmentConfig() => _environment switch
    {
        NetworkEnvironment.Development => _developmentConfig,
        NetworkEnvironment.Testing => _testingConfig,
        _ => _productionConfig,
    };

    /// <summary>The base address and the entry path joined by exactly one "/", with none at the end.</summary>
    public string GetApiBasePath()
    {
        var root = BaseUrl.TrimEnd('/');
        var entry = _apiEntryUrl.Trim('/');
        if (root.Length == 0) return entry;
        if (entry.Length == 0) return root;
        return root + "/" + entry;
    }

    public void SetEnvironment(NetworkEnvironment environment) => _environment = environment;
    public void SetBaseUrl(string baseUrl) => _baseUrl = baseUrl;
    /// <summary>Points the settings' own base address and every environment's at one backend.</summary>
    public void SetBaseUrlOfEveryEnvironment(string baseUrl)
    {
        _baseUrl = baseUrl;
        _developmentConfig.baseUrl = _testingConfig.baseUrl = _productionConfig.baseUrl = baseUrl;
    }

    public void SetApiEntryUrl(string apiEntryUrl) => _apiEntryUrl = apiEntryUrl;
    public void SetResourceBaseUrl(string resourceBaseUrl) => _resourceBaseUrl = resourceBaseUrl;
    public void SetApiResponseCacheEnabled(bool enabled) => _enableApiResponseCache = enabled;
    public void SetImageResourceCacheEnabled(bool enabled) => _enableImageResourceCache = enabled;
    public void SetCacheEnabled(bool enabled) => _enableCache = enabled;

    /// <summary>The first problem found, in a fixed order; true when there is none.</summary>
    public bool ValidateConfig(out string errorMessage)
    {
        errorMessage = "";
        if (string.IsNullOrEmpty(_baseUrl)) errorMessage = "基础URL不能为空";
        else if (!Uri.TryCreate(_baseUrl, UriKind.Absolute, out _)) errorMessage = "基础URL格式无效";
        else if (_requestTimeoutSeconds <= 0) errorMessage = "请求超时时间必须大于0";
        else if (_maxRetryCount < 0) errorMessage = "重试次数不能为负数";
        return errorMessage.Length == 0;
    }

    /// <summary>Restores the transport numbers and switches; the entry path, the environment and its entries stay.</summary>
    public void ResetToDefaults()
    {
        _baseUrl = DefaultBaseUrl;
        _resourceBaseUrl = DefaultResourceBaseUrl;
        _userAgent = DefaultUserAgent;
        _requestTimeoutSeconds = 30;
        _connectTimeoutSeconds = 15;
        _downloadTimeoutSeconds = 60;
        _maxRetryCount = 3;
        _enableCache = true;
        _enableApiResponseCache = true;
        _enableImageResourceCache = true;
        _retryDelaySeconds = 1.0f;
        _retryDelayMultiplier = 2.0f;
        _cacheMaxSizeMB = 10;
        _cacheExpireHours = 24;
        _enableDebugLog = true;
        _validateSSL = true;
        _defaultHeaders.Clear();
    }

    public void PrintConfigInfo()
    {
        var text = new StringBuilder()
            .Append("=== NetworkConfig 配置信息 ===\n")
            .Append(CultureInfo.InvariantCulture, $"环境: {_environment}\n")
            .Append("基础URL: ").Append(BaseUrl)
            .Append("\nAPI入口: ").Append(_apiEntryUrl)
            .Append("\n完整API路径: ").Append(GetApiBasePath())
            .Append("\n资源BaseUrl: ").Append(ResourceBaseUrl)
            .Append('\n')
            .Append(CultureInfo.InvariantCulture, $"请求超时: {_requestTimeoutSeconds}s\n")
            .Append(CultureInfo.InvariantCulture, $"重试次数: {_maxRetryCount}\n")
            .Append(CultureInfo.InvariantCulture, $"缓存总开关: {_enableCache}\n")
            .Append(CultureInfo.InvariantCulture, $"API响应缓存: {EnableApiResponseCache}\n")
            .Append(CultureInfo.InvariantCulture, $"图片资源缓存: {EnableImageResourceCache}\n")
            .Append(CultureInfo.InvariantCulture, $"调试日志: {_enableDebugLog}");
        Debug.Log(text.ToString());
    }
}
