using System.Net;
using System.Net.Http.Headers;
using Engine.Diagnostics;
using Engine.Networking;

namespace DroxAds;

/// <summary>
/// The native-ads module's HTTP client: the JSON bid post, image downloads and tracker GETs. Every
/// operation is started on the main thread and its awaits resume there (the frame loop's context),
/// so results and log hooks arrive on the main thread. Each call ends by its deadline, within a cap
/// on the reply. Failures are logged and come back as an empty result; the hooks stay unset, and the
/// lines dropped, until <see cref="LogManager.Init"/>.
/// </summary>
public sealed partial class HttpHelper : BaseSpace.Singleton<HttpHelper>
{
    public Action<string>? httpLog;
    public Action<string>? httpLogWarning;
    public Action<string>? httpLogError;

    public async Task<string> PostJsonAsync(string url, byte[] jsonData, int timeout = HttpTransport.DefaultTimeout)
    {
        var request = await GenerateRequest(url, jsonData, HttpTransport.DefaultTimeout, 10000);
        request.Timeout = timeout;
        return await PostAsync(request);
    }

    public async Task<Stream?> PostJsonAsyncS(string url, byte[] jsonData, int timeout = HttpTransport.DefaultTimeout)
    {
        var request = await GenerateRequest(url, jsonData, HttpTransport.DefaultTimeout, 10000);
        request.Timeout = timeout;
        return await PostAsyncS(request);
    }

    public async Task<string> PostJsonAsyncs(string url, byte[] jsonData, int timeout = HttpTransport.DefaultTimeout) =>
        await PostAsync(await GenerateRequest(url, jsonData, timeout, HttpTransport.DefaultReadWriteTimeout));

    /// <summary>A JSON POST with its body; an address that cannot be parsed fails the task.</summary>
    public Task<JsonPostRequest> GenerateRequest(string url, byte[] jsonData, int timeout = HttpTransport.DefaultTimeout, int readWriteTimeOut = 10000)
    {
        var message = HttpTransport.Create(HttpMethod.Post, url);
        var body = new ByteArrayContent(jsonData);
        body.Headers.ContentType = new MediaTypeHeaderValue(ContentType.Application_Json);
        body.Headers.ContentLength = jsonData.Length;
        message.Content = body;
        return Task.FromResult(new JsonPostRequest(message, timeout, readWriteTimeOut));
    }

    /// <summary>The reply text; empty when no reply came or reading it failed.</summary>
    public async Task<string> PostAsync(JsonPostRequest request)
    {
        using var response = await GetResponse(request);
        if (response == null) return "";
        try
        {
            var text = ResponseText.Decode(await HttpTransport.ReadBodyAsync(response, request.ReadWriteTimeout), GetResposeEncoding(response));
            if (!response.IsSuccess) httpLogWarning?.Invoke("StautCode:" + (HttpStatusCode)response.StatusCode + "   Context:" + text);
            return text;
        }
        catch (Exception e)
        {
            httpLogError?.Invoke(e.ToString());
            return "";
        }
    }

    /// <summary>The reply body for the caller to read and close; none when no reply came.</summary>
    public async Task<Stream?> PostAsyncS(JsonPostRequest request)
    {
        var response = await GetResponse(request);
        if (response == null) return null;
        try
        {
            var body = response.AsStream();
            if (!response.IsSuccess) httpLogWarning?.Invoke("StautCode:" + (HttpStatusCode)response.StatusCode);
            return body;
        }
        catch (Exception e)
        {
            httpLogError?.Invoke(e.ToString());
            response.Dispose();
            return null;
        }
    }

    /// <summary>The reply text of a plain GET (trackers); none on failure.</summary>
    public async Task<string?> GetString(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            httpLogWarning?.Invoke("url is null or empty");
            return null;
        }
        try
        {
            using var request = HttpTransport.Create(HttpMethod.Get, url);
            using var response = await HttpTransport.SendAsync(request, HttpTransport.Reply());
            return ResponseText.Decode(await HttpTransport.ReadBodyAsync(response, HttpTransport.DefaultReadWriteTimeout), GetResposeEncoding(response));
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
            httpLogError?.Invoke(e.ToString());
            return null;
        }
    }

    public System.Text.Encoding GetResposeEncoding(HttpResponseMessage response) =>
        ResponseText.EncodingOf(response.Content.Headers.TryGetValues("Content-Type", out var values) ? string.Join(",", values) : "");

    private static System.Text.Encoding GetResposeEncoding(HttpResponseReader response) => ResponseText.EncodingOf(response.ContentType);

    private async Task<HttpResponseReader?> GetResponse(JsonPostRequest request)
    {
        try
        {
            return await HttpTransport.SendAsync(request.Message, HttpTransport.Reply(request.Timeout));
        }
        catch (Exception e)
        {
            httpLogError?.Invoke(e.ToString());
            return null;
        }
    }
}
