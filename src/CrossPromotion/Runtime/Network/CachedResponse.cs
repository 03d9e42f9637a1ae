namespace CrossPromotion.Network;

/// <summary>One memory-cache entry: a GET reply's text or a downloaded picture's bytes.</summary>
public sealed record CachedResponse(string Data, byte[] TextureData, DateTime CacheTime);
