using System.Net.Http.Headers;
using Engine.Diagnostics;

namespace DroxAds;

/// <summary>
/// The native-ads module's HTTP client: the JSON bid post, image downloads and tracker GETs. Every
/// operation is started on the main thread and its awaits resume there (the frame loop's context),
/// so results and log hooks arrive on the main thread. Failures are logged and come back as an empty
/// result; the hooks stay unset, and the lines dropped, until <see cref="LogManager.Init"/>.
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
        // Outside the catch on purpose: a charset we cannot decode fails the caller's wait.
        var encoding = GetResposeEncoding(response);
        try
        {
            var text = ResponseText.Decode(await HttpTransport.ReadBodyAsync(response, request.ReadWriteTimeout), encoding);
            if (!response.IsSuccessStatusCode) httpLogWarning?.Invoke("StautCode:" + response.StatusCode + "   Context:" + text);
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
            var body = await response.Content.ReadAsStreamAsync();
            if (!response.IsSuccessStatusCode) httpLogWarning?.Invoke("StautCode:" + response.StatusCode);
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
            using var response = await HttpTransport.SendAsync(request, HttpTransport.DefaultTimeout);
            var encoding = GetResposeEncoding(response);
            return ResponseText.Decode(await HttpTransport.ReadBodyAsync(response, HttpTransport.DefaultReadWriteTimeout), encoding);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
            httpLogError?.Invoke(e.ToString());
            return null;
        }
    }

    public System.Text.Encoding GetResposeEncoding(HttpResponseMessage response) => ResponseText.EncodingOf(response);

    private async Task<HttpResponseMessage?> GetResponse(JsonPostRequest request)
    {
        try
        {
            return await HttpTransport.SendAsync(request.Message, request.Timeout);
        }
        catch (Exception e)
        {
            httpLogError?.Invoke(e.ToString());
            return null;
        }
    }
}
