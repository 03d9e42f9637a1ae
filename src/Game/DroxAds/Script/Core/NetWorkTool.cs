using Engine.Core;
using Engine.Networking;

/// <summary>The device's public address, as the exchange wants it in a bid request.</summary>
public sealed class NetWorkTool : BaseSpace.Singleton<NetWorkTool>
{
    /// <summary>
    /// Where the public IP-echo service answers (plain http): a setting that start-up points at the
    /// exchange stand-in or a real service. While it is empty no lookup leaves the device and requests carry "".
    /// </summary>
    public static string echoUrl
    {
        get => EchoUrl.Value;
        set => EchoUrl.Value = value;
    }

    private static readonly WorldSlot<string> EchoUrl = new(() => "");

    /// <summary>A fresh lookup every call, through the game's pool; empty text when it fails, which the request then carries as is.</summary>
    public static async Task<string> GetExtranetIp()
    {
        if (string.IsNullOrEmpty(echoUrl)) return "";
        try
        {
            var pool = HttpPool.Current;
            using var request = new HttpRequestMessage(HttpMethod.Get, echoUrl);
            var reply = await pool.SendAsync(request, pool.ReplyLimits());
            if (!reply.IsSuccess) return "";
            var answer = System.Text.Encoding.UTF8.GetString(reply.Body);
            return answer.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        }
        catch (Exception)
        {
            return "";
        }
    }
}
