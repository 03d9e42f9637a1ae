using System.Text;
using BaseSpace;
using Engine.Diagnostics;
using Engine.Networking;

namespace InternelSDK;

/// <summary>
/// Text files of the native-ads module and a check of a local file against the size a server
/// announces for it. Writes pass their failures on to the caller; reads log and give empty text
/// (no file) or none (the read failed).
/// </summary>
public sealed class FileTool : Singleton<FileTool>
{
    private const int BufferSize = 4096;

    private static readonly Encoding Utf8 = Encoding.GetEncoding("utf-8");
    private static readonly Encoding Utf16 = Encoding.GetEncoding("utf-16");

    /// <summary>Appends the text and a line feed as UTF-8 (no byte-order mark), creating the file if missing.</summary>
    public void WriteText(string filePath, string text)
    {
        FilePathCheck.Require(filePath);
        using var file = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(Utf8.GetBytes(text + "\n"));
    }

    /// <summary>Replaces the file's contents with the text as UTF-16 little-endian (no byte-order mark).</summary>
    public async Task WriteTextAsync(string filePath, string text)
    {
        FilePathCheck.Require(filePath);
        await using var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
        await file.WriteAsync(Utf16.GetBytes(text));
    }

    /// <summary>The file's UTF-16 text; empty when there is no such file, none when reading fails.</summary>
    public async Task<string?> ProcessReadAsync(string filePath)
    {
        if (!FilePathCheck.Accepts(filePath)) return null;
        if (!File.Exists(filePath))
        {
            Debug.LogError("file not found: " + filePath);
            return "";
        }
        try
        {
            return await ReadTextAsync(filePath);
        }
        catch (Exception failure)
        {
            Debug.LogError(failure.Message);
            return null;
        }
    }

    private static async Task<string> ReadTextAsync(string filePath)
    {
        await using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize, useAsync: true);
        using var bytes = new MemoryStream();
        var chunk = new byte[BufferSize];
        int read;
        while ((read = await file.ReadAsync(chunk)) > 0) bytes.Write(chunk, 0, read);
        // Decoded whole, so a character split across two chunks stays intact; a byte-order mark is kept.
        return Utf16.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    /// <summary>
    /// Starts comparing the file's length with the one the server announces for <paramref name="url"/>
    /// and returns false at once; the outcome arrives in <paramref name="asyncState"/>, which is
    /// always marked done, also when there is no file or the request fails, so a poller never waits for ever.
    /// </summary>
    public bool CheckLoaclFileState(string filePath, string url, asyncState asyncState)
    {
        if (!FilePathCheck.Accepts(filePath) || !File.Exists(filePath))
        {
            asyncState.isDone = true;
            return false;
        }
        _ = CompleteSizeCheckAsync(HttpPool.Current, filePath, url, asyncState);
        return false;
    }

    private static async Task CompleteSizeCheckAsync(HttpPool pool, string filePath, string url, asyncState asyncState)
    {
        try
        {
            // Off the frame loop: the answer is handled on one of the pool's threads.
            var announced = await AnnouncedLengthAsync(pool, url).ConfigureAwait(false);
            var local = new FileInfo(filePath).Length;
            if (announced == local)
            {
                LogLengths(announced, local);
                asyncState.state = true;
            }
        }
        catch (Exception failure)
        {
            Debug.LogError(failure.Message);
        }
        finally
        {
            asyncState.isDone = true;
        }
    }

    /// <summary>
    /// Whether the file's length equals the one the server announces; request failures reach the
    /// caller. The request itself is asynchronous, bounded by the pool's reply deadline; only this
    /// caller waits for it, on a worker so that no frame-loop continuation is needed.
    /// </summary>
    public bool CheckLoaclFileStateSync(string filePath, string url)
    {
        if (!FilePathCheck.Accepts(filePath) || !File.Exists(filePath)) return false;
        var pool = HttpPool.Current;
        var announced = Task.Run(() => AnnouncedLengthAsync(pool, url)).GetAwaiter().GetResult();
        var local = new FileInfo(filePath).Length;
        LogLengths(announced, local);
        return announced == local;
    }

    // Only the headers are wanted: the body is never read, so no cap on its size applies.
    private static async Task<long> AnnouncedLengthAsync(HttpPool pool, string url)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        await using var reply = await pool.OpenAsync(request, pool.ReplyLimits() with { MaxBytes = long.MaxValue }).ConfigureAwait(false);
        return reply.ContentLength;
    }

    private static void LogLengths(long announced, long local) =>
        Debug.Log("ContentLength: " + announced + "    fileInfo.Length: " + local);
}
