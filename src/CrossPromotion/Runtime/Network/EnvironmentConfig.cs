namespace CrossPromotion.Network;

/// <summary>
/// The addresses of one environment. A null address is absent and falls back to the settings'
/// own; an empty one is present and wins, so an environment can switch a server off.
/// </summary>
public sealed class EnvironmentConfig
{
    public string? baseUrl = "";
    public string? resourceBaseUrl = "";
    public bool enableVerboseLogging;
    public string apiVersion = "v1";
    public List<HeaderPair> environmentHeaders = [];
}
