/// <summary>The device's public address, as the exchange wants it in a bid request.</summary>
public sealed class NetWorkTool
{
    private static readonly HttpClient Client = new();

    public static NetWorkTool Instance { get; } = new();

    /// <summary>Where the public IP-echo service answers; a setting so tests and the sandbox can point it at loopback.</summary>
    public static string echoUrl = "http://api.ipify.org/";

    private NetWorkTool() { }

    /// <summary>A fresh lookup every call; empty text when it fails, which the request then carries as is.</summary>
    public static async Task<string> GetExtranetIp()
    {
        try
        {
            var answer = await Client.GetStringAsync(echoUrl);
            return answer.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        }
        catch (Exception)
        {
            return "";
        }
    }
}
