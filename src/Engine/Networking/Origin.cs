namespace Engine.Networking;

/// <summary>Where an address points, as far as credentials care: scheme, host and port.</summary>
public static class Origin
{
    /// <summary>True when both addresses are absolute and share scheme, host and port; a login token goes only there.</summary>
    public static bool Same(Uri? address, Uri? origin) =>
        address is { IsAbsoluteUri: true } && origin is { IsAbsoluteUri: true }
        && string.Equals(address.Scheme, origin.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(address.IdnHost, origin.IdnHost, StringComparison.OrdinalIgnoreCase)
        && address.Port == origin.Port;

    public static bool Same(Uri? address, string? origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var parsed) && Same(address, parsed);
}
