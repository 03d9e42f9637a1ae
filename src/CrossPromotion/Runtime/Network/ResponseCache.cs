using System.Globalization;

namespace CrossPromotion.Network;

/// <summary>
/// Replies and picture bytes kept in memory for a number of hours, keyed by request id. Stale
/// entries leave when read, or in a sweep once the map grows past its entry limit.
/// </summary>
public sealed class ResponseCache
{
    private readonly Dictionary<string, CachedResponse> _entries = [];
    private readonly Func<HttpSettings> _settings;
    private readonly Func<DateTime> _now;

    public ResponseCache(Func<HttpSettings> settings, Func<DateTime>? now = null)
    {
        _settings = settings;
        _now = now ?? (() => DateTime.Now);
    }

    public int Count => _entries.Count;

    public bool TryGetFromCache(string key, out CachedResponse entry)
    {
        if (!_entries.TryGetValue(key, out entry!)) return false;
        if (!IsStale(entry, _now())) return true;
        _entries.Remove(key);
        return false;
    }

    public void CacheResponse(string key, string text) => Store(key, new CachedResponse(text, [], _now()));

    public void CacheImageResponse(string key, byte[] bytes) => Store(key, new CachedResponse("", bytes, _now()));

    public void CleanupCache()
    {
        if (_entries.Count <= _settings().MaxCacheEntries) return;
        var now = _now();
        foreach (var (key, entry) in _entries.ToArray())
            if (IsStale(entry, now)) _entries.Remove(key);
    }

    public void Clear() => _entries.Clear();

    public string GetCacheStats()
    {
        int replies = 0, pictures = 0;
        foreach (var entry in _entries.Values)
        {
            if (entry.Data.Length > 0) replies++;
            if (entry.TextureData.Length > 0) pictures++;
        }
        return string.Format(CultureInfo.InvariantCulture, "缓存统计 - API响应: {0}, 图片资源: {1}, 总计: {2}", replies, pictures, _entries.Count);
    }

    private void Store(string key, CachedResponse entry)
    {
        _entries[key] = entry;
        CleanupCache();
    }

    private bool IsStale(CachedResponse entry, DateTime now) => now - entry.CacheTime > TimeSpan.FromHours(_settings().CacheExpireHours);
}
