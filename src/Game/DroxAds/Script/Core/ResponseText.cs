/*
 * Turns a reply's raw bytes into a string in two steps: EncodingOf picks an encoding from the
 * header, then Decode applies it unless the body's own first bytes decide otherwise. The header is
 * read by a strict search first and by a looser split only when that finds nothing.
 */
using System.Text;
using Engine.Networking;

namespace DroxAds;

/// <summary>
/// How a reply body becomes text: the charset its Content-Type names, UTF-8 otherwise (also for a
/// name this machine does not know), a byte-order mark first.
/// </summary>
internal static class ResponseText
{
    private static readonly string[] SemicolonSeparator = [";", "；"];

    /// <summary>The encoding the Content-Type header names.</summary>
    public static Encoding EncodingOf(string contentType) =>
        Charsets.Resolve(CharsetAfterEquals(contentType) ?? CharsetOfPieces(contentType));

    public static string Decode(byte[] body, Encoding encoding)
    {
        // The mark's bytes are skipped, since GetString would keep them as a leading U+FEFF that
        // breaks parsers.
        if (body.AsSpan().StartsWith(Encoding.UTF8.Preamble)) return Encoding.UTF8.GetString(body, 3, body.Length - 3);
        if (body.AsSpan().StartsWith(Encoding.Unicode.Preamble)) return Encoding.Unicode.GetString(body, 2, body.Length - 2);
        if (body.AsSpan().StartsWith(Encoding.BigEndianUnicode.Preamble)) return Encoding.BigEndianUnicode.GetString(body, 2, body.Length - 2);
        return encoding.GetString(body);
    }

    private static string? CharsetAfterEquals(string header)
    {
        // Null here, for a missing key or an empty value, is what sends EncodingOf on to
        // CharsetOfPieces.
        const string key = "charset=";
        var at = header.IndexOf(key, StringComparison.OrdinalIgnoreCase);
        if (at < 0) return null;
        var value = header[(at + key.Length)..];
        var end = value.IndexOf(';');
        if (end >= 0) value = value[..end];
        return value.Length > 0 ? value : null;
    }

    private static string? CharsetOfPieces(string header)
    {
        string? name = null;
        foreach (var piece in header.Split(SemicolonSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Catches spaced forms: "text/html; charset = gbk" has no "charset=", but splitting at
            // '=' yields " gbk". The last matching piece wins.
            if (!piece.Contains("charset", StringComparison.Ordinal)) continue;
            var parts = piece.Split('=', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 1) name = parts[1];
        }
        return name;
    }
}
