using System.Text;
using Microsoft.AspNetCore.Http;

namespace Sandbox;

/// <summary>
/// Replies of a server that misbehaves on the wire, shared by both stand-ins' scripted faults: each
/// ends when the client gives up (or after a bound, so a stopping server is never held for long).
/// </summary>
internal static class MisbehavingReplies
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>A 200 JSON reply of <paramref name="bytes"/> bytes, written one byte at a time with a pause after each.</summary>
    public static async Task DripAsync(HttpContext context, int bytes, TimeSpan pause)
    {
        var body = Padded(bytes);
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = body.Length;
        try
        {
            for (var i = 0; i < body.Length; i++)
            {
                await context.Response.Body.WriteAsync(body.AsMemory(i, 1), context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                await Task.Delay(pause, context.RequestAborted);
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Sends the headers of a 200 reply, then nothing more until the client gives up.</summary>
    public static async Task StallAfterHeadersAsync(HttpContext context, string contentType)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = 1000;
        await context.Response.StartAsync(context.RequestAborted);
        await context.Response.Body.FlushAsync(context.RequestAborted);
        try { await Task.Delay(Bound, context.RequestAborted); }
        catch (OperationCanceledException) { }
        context.Abort();
    }

    /// <summary>
    /// A 200 JSON reply of <paramref name="bytes"/> bytes with no announced length, made on the fly
    /// from one small buffer, so the server never holds it.
    /// </summary>
    public static async Task HugeBodyAsync(HttpContext context, long bytes)
    {
        context.Response.ContentType = "application/json";
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        var prefix = "{\"pad\":\""u8.ToArray();
        var sent = 0L;
        try
        {
            await context.Response.Body.WriteAsync(prefix, context.RequestAborted);
            sent += prefix.Length;
            while (sent < bytes - 2)
            {
                var size = (int)Math.Min(chunk.Length, bytes - 2 - sent);
                await context.Response.Body.WriteAsync(chunk.AsMemory(0, size), context.RequestAborted);
                sent += size;
            }
            await context.Response.Body.WriteAsync("\"}"u8.ToArray(), context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException) { }
    }

    /// <summary>Lets the route answer as usual, with a charset in its Content-Type that no one knows.</summary>
    public static void NameUnknownCharset(HttpContext context) =>
        context.Response.OnStarting(() =>
        {
            context.Response.ContentType = "application/json; charset=\"klingon-8\"";
            return Task.CompletedTask;
        });

    private static byte[] Padded(int bytes) =>
        Encoding.ASCII.GetBytes("{\"pad\":\"" + new string('x', Math.Max(0, bytes - 10)) + "\"}");
}
