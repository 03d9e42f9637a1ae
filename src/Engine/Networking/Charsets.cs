using System.Text;

namespace Engine.Networking;

/// <summary>Text encodings named by a reply's charset.</summary>
public static class Charsets
{
    /// <summary>
    /// The encoding a charset names, quotes and blanks around it ignored; UTF-8 for a name this
    /// machine does not know, since a server's odd header must not cost the reply.
    /// </summary>
    public static Encoding Resolve(string? name)
    {
        var trimmed = name?.Trim().Trim('"', '\'').Trim();
        if (string.IsNullOrEmpty(trimmed)) return Encoding.UTF8;
        try { return Encoding.GetEncoding(trimmed); }
        catch (ArgumentException) { return Encoding.UTF8; }
    }
}
