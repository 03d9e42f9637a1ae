using System.Globalization;
using System.Text;
using CrossPromotion.Core;
using Engine.Diagnostics;
using Engine.Networking;

namespace CrossPromotion.Network;

/// <summary>
/// The module's only road to its backend, over the game's shared connection pool. Builds each
/// request from the settings and the login token, retries failed attempts with growing waits, and
/// turns every outcome, cancellation included, into a <see cref="NetworkResult{T}"/>. A call that
/// changes state on the server is repeated only when it certainly never reached it. Awaiting callers
/// resume on the context they called from, which is the main thread in the game.
/// </summary>
public sealed partial class HttpManager : CP_MonoSingleton<HttpManager>, IDisposable
{
    private const string LoginPath = "user/login";

    private readonly HttpPool _pool;
    private readonly string _userAgent;
    private readonly ResponseCache _responseCache;
    private readonly HashSet<CancellationTokenSource> _activeRequests = [];
    private readonly object _activeRequestsLock = new();
    private CancellationTokenSource? _cancellationTokenSource = new();
    private string _userToken = "";
    private string? _runtimeBaseUrlOverride;
    private bool _isDestroying;

    public HttpManager(HttpSettings? settings = null, string userAgent = "CrossPromotion/1.0", Func<DateTime>? now = null, HttpPool? pool = null)
    {
        Config = Checked(settings ?? new HttpSettings());
        _pool = pool ?? HttpPool.Current;
        _userAgent = userAgent;
        _responseCache = new ResponseCache(() => Config, now);
        foreach (var (key, value) in Config.DefaultHeaders)
            if (key.Length > 0 && value.Length > 0) LogInfo("默认请求头: " + key + ": " + value);
        LogInfo(string.Format(CultureInfo.InvariantCulture, "HTTP管理器已初始化 - 环境: {0}, URL: {1}", Config.EnvironmentName, EffectiveBaseUrl));
    }

    public event Action<string>? OnRequestStarted;
    public event Action<string, bool>? OnRequestCompleted;
    public event Action<string>? OnNetworkError;

    public HttpSettings Config { get; }

    public string EffectiveBaseUrl => string.IsNullOrEmpty(_runtimeBaseUrlOverride) ? Config.BaseUrl : _runtimeBaseUrlOverride;
    public string EffectiveApiBasePath => UrlJoin.CombineUrl(EffectiveBaseUrl, Config.ApiEntryUrl);
    public string EffectiveResourceBaseUrl => Config.ResourceBaseUrl;

    public int ActiveRequestCount
    {
        get { lock (_activeRequestsLock) return _activeRequests.Count; }
    }

    /// <summary>"CrossPromotion/" and the app's version, then the engine and the app in brackets.</summary>
    public static string ComposeUserAgent(string appVersion, string engineName, string engineVersion, string appIdentifier, string productName) =>
        $"CrossPromotion/{appVersion} ({engineName} {engineVersion}; {appIdentifier}; {productName})";

    public void SetUserToken(string? token)
    {
        _userToken = token ?? "";
        LogInfo("用户令牌已设置: " + (_userToken.Length == 0 ? "空" : "***"));
    }

    public void SetRuntimeBaseUrl(string? baseUrl)
    {
        if (string.IsNullOrWhiteSpace(baseUrl))
        {
            _runtimeBaseUrlOverride = null;
            LogInfo("恢复为配置中的生产环境基础URL");
            return;
        }
        _runtimeBaseUrlOverride = baseUrl.TrimEnd('/');
        LogInfo("运行时基础URL已覆盖为: " + _runtimeBaseUrlOverride);
    }

    public Task<NetworkResult<string>> GetAsync(string endpoint, IReadOnlyDictionary<string, string>? headers = null) =>
        GetAsync(endpoint, headers, cacheable: true);

    /// <summary>A GET of something the server changes (points, box progress, goods): never read from or kept in the cache.</summary>
    internal Task<NetworkResult<string>> GetLiveAsync(string endpoint) => GetAsync(endpoint, null, cacheable: false);

    private async Task<NetworkResult<string>> GetAsync(string endpoint, IReadOnlyDictionary<string, string>? headers, bool cacheable)
    {
        var id = RequestId("GET", endpoint);
        OnRequestStarted?.Invoke(id);
        var caching = cacheable && Config.EnableApiResponseCache;
        if (caching && _responseCache.TryGetFromCache(id, out var cached))
        {
            LogInfo("从缓存返回API响应: " + endpoint);
            return NetworkResult<string>.Success(cached.Data);
        }
        var result = await CallAsync(id, endpoint, HttpMethod.Get, null, headers, "GET");
        if (result.IsSuccess && caching) _responseCache.CacheResponse(id, result.Data);
        return result;
    }

    public Task<NetworkResult<string>> PostAsync(string endpoint, object? data = null, IReadOnlyDictionary<string, string>? headers = null)
    {
        var id = RequestId("POST", endpoint);
        OnRequestStarted?.Invoke(id);
        return CallAsync(id, endpoint, HttpMethod.Post, data, headers, "POST");
    }

    /// <summary>Ends retry waits and later attempts of every call; requests already on the wire finish.</summary>
    public void CancelAllRequests()
    {
        if (_cancellationTokenSource is not { IsCancellationRequested: false } source) return;
        LogInfo("手动取消所有正在进行的请求...");
        source.Cancel();
        source.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
        LogInfo("所有请求已取消");
    }

    public void ClearCache()
    {
        _responseCache.Clear();
        LogInfo("缓存已清空");
    }

    public string GetCacheStats() => _responseCache.GetCacheStats();

    /// <summary>Cancels retries, aborts every request on the wire and forgets the cache.</summary>
    public void Dispose()
    {
        if (_isDestroying) return;
        LogInfo("HttpManager 正在销毁，取消所有正在进行的请求和重试...");
        _isDestroying = true;
        _cancellationTokenSource?.Cancel();
        lock (_activeRequestsLock)
        {
            foreach (var request in _activeRequests)
            {
                try { request.Cancel(); }
                catch (ObjectDisposedException) { }
            }
            _activeRequests.Clear();
        }
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        _responseCache.Clear();
        LogInfo("所有请求已取消，HttpManager 销毁完成");
    }

    // Keyed on the path text itself: a hash of it would let two paths share one cached reply.
    internal static string RequestId(string tag, string endpoint) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", tag, endpoint);

    private async Task<NetworkResult<string>> CallAsync(string id, string endpoint, HttpMethod method, object? data,
        IReadOnlyDictionary<string, string>? headers, string verb)
    {
        try
        {
            var reply = await SendRequestWithRetry(endpoint, method, data, headers);
            var result = ProcessResponse(reply);
            OnRequestCompleted?.Invoke(id, result.IsSuccess);
            return result;
        }
        catch (OperationCanceledException)
        {
            LogInfo(verb + "请求已取消: " + endpoint);
            OnRequestCompleted?.Invoke(id, false);
            return NetworkResult<string>.Failure("请求已取消");
        }
        catch (Exception e)
        {
            LogError(verb + "请求异常: " + endpoint + ", 错误: " + e.Message);
            OnRequestCompleted?.Invoke(id, false);
            OnNetworkError?.Invoke(e.Message);
            return NetworkResult<string>.Failure(e.Message);
        }
    }

    private bool IsCancelled => _isDestroying || _cancellationTokenSource is null or { IsCancellationRequested: true };

    // A call keeps the token it started under, so cancelling all requests reaches its later attempts
    // even though a fresh source serves the calls made afterwards.
    private bool IsCancelledFor(CancellationToken cancellation) => _isDestroying || cancellation.IsCancellationRequested;

    private async Task<AttemptReply> SendRequestWithRetry(string endpoint, HttpMethod method, object? data, IReadOnlyDictionary<string, string>? headers)
    {
        if (IsCancelled) throw new OperationCanceledException("HttpManager 正在销毁或操作已被取消");
        var cancellation = _cancellationTokenSource!.Token;
        var maxRetryCount = Config.MaxRetryCount;
        var delay = Config.RetryDelaySeconds;
        // A repeated redemption or report would act twice, so those go again only when unsent.
        var repeatable = method == HttpMethod.Get || endpoint == LoginPath;
        Exception? lastException = null;
        for (var attempt = 0; attempt <= maxRetryCount; attempt++)
        {
            if (IsCancelledFor(cancellation))
            {
                LogInfo("请求已取消: " + endpoint);
                throw Cancelled(endpoint);
            }
            if (attempt > 0)
            {
                LogInfo(string.Format(CultureInfo.InvariantCulture, "重试请求 ({0}/{1}): {2}", attempt, maxRetryCount, endpoint));
                try { await Task.Delay(TimeSpan.FromSeconds(delay), cancellation); }
                catch (OperationCanceledException)
                {
                    LogInfo("重试延迟被取消: " + endpoint);
                    throw Cancelled(endpoint);
                }
                delay *= Config.RetryDelayMultiplier;
            }
            try
            {
                using var request = CreateRequest(endpoint, method, data, headers);
                var reply = await SendHttpRequestAsync(request, Config.RequestTimeoutSeconds, _pool.Limits.MaxReplyBytes, endpoint);
                if (reply.IsSuccess || reply.StatusCode is 400 or 401 or 403 or 404 || !repeatable) return reply;
            }
            catch (RequestFailedException e)
            {
                if (!repeatable && e.RequestSent) throw;
                lastException = e;
                LogWarning("请求失败，准备重试: " + endpoint + ", 错误: " + e.Message);
            }
        }
        throw lastException ?? new RequestFailedException("请求失败，已达到最大重试次数");
    }

    private OperationCanceledException Cancelled(string endpoint)
    {
        LogInfo("请求操作被取消: " + endpoint);
        return new OperationCanceledException("操作已被取消");
    }

    private HttpRequestMessage CreateRequest(string endpoint, HttpMethod method, object? data, IReadOnlyDictionary<string, string>? headers)
    {
        var address = UrlJoin.CombineUrl(EffectiveApiBasePath, endpoint);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new RequestFailedException("无效的请求地址: " + address);
        var request = NewRequest(method, uri);
        var body = method == HttpMethod.Get ? null : RequestBody.From(data);
        var headerSet = CommonHeaders(uri, contentType: null);
        if (body is { IsJson: true } && !headerSet.ContainsKey("Content-Type")) headerSet["Content-Type"] = "application/json";
        if (headers != null)
            foreach (var (key, value) in headers) headerSet[key] = value;
        if (body is { } sent) request.Content = new ByteArrayContent(sent.Bytes);
        ApplyHeaders(request, headerSet);
        if (Config.LogRequestDetails) LogRequest(request, address, body, headerSet);
        return request;
    }

    private HttpRequestMessage NewRequest(HttpMethod method, Uri uri)
    {
        var request = new HttpRequestMessage(method, uri);
        request.Headers.TryAddWithoutValidation("User-Agent", _userAgent);
        return request;
    }

    /// <summary>
    /// Token, content type and default headers, in the order in which later ones win. The token goes
    /// only to the API's own origin, never to a host a reply named.
    /// </summary>
    private Dictionary<string, string> CommonHeaders(Uri address, string? contentType)
    {
        var set = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (_userToken.Length > 0 && Origin.Same(address, EffectiveBaseUrl)) set["Authorization"] = _userToken;
        if (contentType != null) set["Content-Type"] = contentType;
        foreach (var (key, value) in Config.DefaultHeaders)
            if (key.Length > 0 && value.Length > 0) set[key] = value;
        return set;
    }

    private static void ApplyHeaders(HttpRequestMessage request, Dictionary<string, string> headerSet)
    {
        foreach (var (key, value) in headerSet)
        {
            if (request.Headers.TryAddWithoutValidation(key, value)) continue;
            // Content headers (Content-Type and its kin) live on the body; a body-less request drops them.
            request.Content?.Headers.Remove(key);
            request.Content?.Headers.TryAddWithoutValidation(key, value);
        }
    }

    private void LogRequest(HttpRequestMessage request, string address, RequestBody? body, Dictionary<string, string> headerSet)
    {
        if (body is { } sent)
        {
            var contentType = headerSet.GetValueOrDefault("Content-Type") ?? "(未指定)";
            LogInfo(string.Format(CultureInfo.InvariantCulture, "发送请求: {0} {1}\nContent-Type: {2}\nBody({3}B): {4}", request.Method.Method, address, contentType, sent.Bytes.Length, sent.LogText));
        }
        else if (request.Method == HttpMethod.Get)
        {
            LogInfo(string.Format(CultureInfo.InvariantCulture, "发送请求: {0} {1}\nQuery: {2}", request.Method.Method, address, QueryForLog(request.RequestUri!)));
        }
    }

    private static string QueryForLog(Uri uri)
    {
        var items = uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries);
        if (items.Length == 0) return "<none>";
        var parts = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var cut = items[i].IndexOf('=');
            var name = cut < 0 ? items[i] : items[i][..cut];
            var value = cut < 0 ? "" : items[i][(cut + 1)..];
            parts[i] = Uri.UnescapeDataString(name) + "=" + Uri.UnescapeDataString(value);
        }
        return string.Join(", ", parts);
    }

    /// <summary>One attempt within its whole-call time-out and size cap; a connection failure, time-out or abort is "未收到响应".</summary>
    private async Task<AttemptReply> SendHttpRequestAsync(HttpRequestMessage request, int timeoutSeconds, long maxBytes, string endpoint)
    {
        using var abort = new CancellationTokenSource();
        lock (_activeRequestsLock) _activeRequests.Add(abort);
        try
        {
            var limits = new HttpCallLimits(TimeSpan.FromSeconds(timeoutSeconds), maxBytes, TimeSpan.FromSeconds(Config.ConnectTimeoutSeconds));
            var response = await _pool.SendAsync(request, limits, abort.Token);
            var reply = new AttemptReply(response.StatusCode, response.ReasonPhrase, response.Body);
            if (Config.LogResponseDetails) LogResponse(reply, endpoint);
            return reply;
        }
        catch (HttpCallFailure e) when (e.Kind == HttpFailureKind.TooLarge)
        {
            throw new RequestFailedException(string.Format(CultureInfo.InvariantCulture, "响应数据超过上限: {0} 字节", maxBytes), requestSent: true);
        }
        catch (HttpCallFailure e)
        {
            throw new RequestFailedException("未收到响应", e.RequestSent);
        }
        catch (OperationCanceledException)
        {
            // Aborted by the manager's destruction: the server may have had it.
            throw new RequestFailedException("未收到响应", requestSent: true);
        }
        finally
        {
            lock (_activeRequestsLock) _activeRequests.Remove(abort);
        }
    }

    private void LogResponse(AttemptReply reply, string endpoint)
    {
        LogInfo(string.Format(CultureInfo.InvariantCulture, "响应状态: {0}, 数据长度: {1}", reply.StatusCode, reply.Body.Length));
        // The login reply carries the token, which never reaches the log.
        LogInfo("响应数据: " + (endpoint == LoginPath ? "***" : Encoding.UTF8.GetString(reply.Body)));
    }

    private NetworkResult<string> ProcessResponse(AttemptReply reply)
    {
        if (reply.IsSuccess) return NetworkResult<string>.Success(Encoding.UTF8.GetString(reply.Body));
        var message = string.Format(CultureInfo.InvariantCulture, "请求失败: {0} {1}", reply.StatusCode, reply.ReasonPhrase);
        OnNetworkError?.Invoke(message);
        return NetworkResult<string>.Failure(message);
    }

    /// <summary>A time-out of zero or less would throw at the first call: it is refused with one line and the default is used.</summary>
    private static HttpSettings Checked(HttpSettings settings)
    {
        var defaults = new HttpSettings();
        return settings with
        {
            ConnectTimeoutSeconds = Positive(settings.ConnectTimeoutSeconds, defaults.ConnectTimeoutSeconds, "_connectTimeoutSeconds"),
            RequestTimeoutSeconds = Positive(settings.RequestTimeoutSeconds, defaults.RequestTimeoutSeconds, "_requestTimeoutSeconds"),
            DownloadTimeoutSeconds = Positive(settings.DownloadTimeoutSeconds, defaults.DownloadTimeoutSeconds, "_downloadTimeoutSeconds"),
        };
    }

    private static int Positive(int seconds, int fallback, string name)
    {
        if (seconds > 0) return seconds;
        LogError(string.Format(CultureInfo.InvariantCulture, "网络设置无效: {0} = {1}, 使用默认值 {2}", name, seconds, fallback));
        return fallback;
    }

    private void LogInfo(string message)
    {
        if (Config.EnableDebugLog) Debug.Log("[HttpManager] " + message);
    }

    private void LogWarning(string message)
    {
        if (Config.EnableDebugLog) Debug.LogWarning("[HttpManager] " + message);
    }

    private static void LogError(string message) => Debug.LogError("[HttpManager] " + message);
}
