using Engine.Rendering;

namespace CrossPromotion.Network;

public sealed partial class HttpManager
{
    /// <summary>
    /// Fetches a picture once (no retry) and decodes it into a new texture that belongs to the
    /// caller. Decoded bytes are kept in the memory cache when the caller and the settings allow.
    /// </summary>
    public async Task<NetworkResult<Texture2D>> DownloadImageAsync(string endpoint, bool useCache = true)
    {
        var id = RequestId("DOWNLOAD_IMAGE", endpoint);
        var address = UrlJoin.CombineUrl(EffectiveResourceBaseUrl, endpoint);
        OnRequestStarted?.Invoke(id);
        var caching = useCache && Config.EnableImageResourceCache;
        if (caching && _responseCache.TryGetFromCache(id, out var cached) && cached.TextureData.Length > 0
            && Texture2D.FromEncodedImage(cached.TextureData, address) is { } fromCache)
        {
            LogInfo("从缓存返回图片资源: " + address);
            return NetworkResult<Texture2D>.Success(fromCache);
        }
        try
        {
            if (IsCancelled) throw new OperationCanceledException();
            var reply = await DownloadAsync(address);
            if (!reply.IsSuccess || reply.Body.Length == 0)
            {
                var reason = reply.ReasonPhrase.Length > 0 ? reply.ReasonPhrase : "下载失败";
                return ImageFailure(id, "图片下载失败: " + address + ", 错误: " + reason, reason);
            }
            if (Texture2D.FromEncodedImage(reply.Body, address) is not { } texture)
                return ImageFailure(id, "图片加载失败: " + address + ", 错误: 无法加载图片数据", "无法加载图片数据");
            if (caching) _responseCache.CacheImageResponse(id, reply.Body);
            OnRequestCompleted?.Invoke(id, true);
            return NetworkResult<Texture2D>.Success(texture);
        }
        catch (OperationCanceledException)
        {
            LogInfo("图片下载已取消: " + address);
            OnRequestCompleted?.Invoke(id, false);
            return NetworkResult<Texture2D>.Failure("下载已取消");
        }
        catch (RequestFailedException e)
        {
            OnNetworkError?.Invoke(e.Message);
            return ImageFailure(id, "图片下载异常: " + address + ", 错误: " + e.Message, e.Message);
        }
    }

    private async Task<AttemptReply> DownloadAsync(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new RequestFailedException("无效的请求地址: " + address);
        using var request = NewRequest(HttpMethod.Get, uri);
        // Pictures need no login: the token stays off them, wherever the backend says they live.
        var headers = CommonHeaders(uri, contentType: null);
        headers.Remove("Authorization");
        ApplyHeaders(request, headers);
        return await SendHttpRequestAsync(request, Config.DownloadTimeoutSeconds, _pool.Limits.MaxDownloadBytes, address);
    }

    private NetworkResult<Texture2D> ImageFailure(string id, string logLine, string message)
    {
        LogError(logLine);
        OnRequestCompleted?.Invoke(id, false);
        return NetworkResult<Texture2D>.Failure(message);
    }
}
