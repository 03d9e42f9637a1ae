using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace DroxAds;

public sealed partial class HttpHelper
{
    private const int ChunkBytes = 2048;

    /// <summary>
    /// Downloads an image into a sprite over the whole picture, pivot at its lower-left corner. None
    /// for a missing address, and none too when the bytes are not a PNG or JPEG picture, since an
    /// empty sprite cannot exist.
    /// </summary>
    public async Task<Sprite?> LoadImage(string url, (int width, int height) size)
    {
        if (string.IsNullOrEmpty(url))
        {
            httpLogWarning?.Invoke("url is null or empty");
            return null;
        }
        using var stream = new MemoryStream();
        await Instance.ResumeDownload(url, stream);
        Debug.Log(stream.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var texture = Texture2D.FromEncodedImage(stream.ToArray());
        var width = texture?.width ?? size.width;
        var height = texture?.height ?? size.height;
        Debug.Log("width:" + width + "   height:" + height);
        if (texture == null) return null;
        return Sprite.Create(texture, new Rect(0, 0, width, height), Vector2.Zero);
    }

    /// <summary>Copies the whole body of a GET into an empty stream; false on any failure, the stream keeping what came.</summary>
    public async Task<bool> ResumeDownload(string url, MemoryStream ms, Action? callback = null)
    {
        try
        {
            using var request = HttpTransport.Create(HttpMethod.Get, url);
            httpLog?.Invoke("Start");
            using var response = await HttpTransport.SendAsync(request, HttpTransport.Download());
            ms.Position = 0;
            await CopyInChunks(response, ms, onChunk: null);
            callback?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            httpLogError?.Invoke(e.ToString());
            return false;
        }
    }

    /// <summary>
    /// Downloads into a file, resuming after what an existing file already holds unless told to overwrite.
    /// A path that climbs out of its folder is refused. Failures fail the task; the file keeps what was written.
    /// </summary>
    public async Task ResumeDownload(string url, string localPath, bool isOverWrite = true, Action? callback = null)
    {
        InternelSDK.FilePathCheck.Require(localPath);
        using var request = HttpTransport.Create(HttpMethod.Get, url);
        var exists = File.Exists(localPath);
        long startPosition = 0;
        httpLog?.Invoke("Start");
        if (exists)
        {
            httpLog?.Invoke("Exists");
            if (!isOverWrite)
            {
                startPosition = new FileInfo(localPath).Length;
                httpLog?.Invoke("startPosition:" + startPosition);
                request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(startPosition, null);
            }
        }
        using var response = await HttpTransport.SendAsync(request, HttpTransport.Download());
        // A server that ignores the range sends the whole body: write it from the start so the file
        // never holds the old part twice.
        var resuming = startPosition > 0 && response.StatusCode == (int)System.Net.HttpStatusCode.PartialContent;
        if (!resuming) startPosition = 0;
        await using (var file = new FileStream(localPath, FileMode.OpenOrCreate, FileAccess.Write))
        {
            file.Position = startPosition;
            httpLog?.Invoke("Start");
            await CopyInChunks(response, file, () => httpLog?.Invoke("write"));
            if (!resuming) file.SetLength(file.Position);
        }
        callback?.Invoke();
    }

    /// <summary>True when the hash stored beside the file matches, ignoring case and surrounding blanks.</summary>
    public async Task<bool> CheckFile(string hash, string localPath)
    {
        var stored = await InternelSDK.FileTool.Instance.ProcessReadAsync(localPath + ".mate")
            ?? throw new IOException("cannot read the stored hash of " + localPath);
        return string.Equals(stored.Trim().ToLowerInvariant(), hash.Trim().ToLowerInvariant(), StringComparison.Ordinal);
    }

    private static async Task CopyInChunks(Engine.Networking.HttpResponseReader from, Stream to, Action? onChunk)
    {
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await from.ReadAsync(chunk)) > 0)
        {
            onChunk?.Invoke();
            await to.WriteAsync(chunk.AsMemory(0, read));
            await to.FlushAsync();
        }
    }
}
