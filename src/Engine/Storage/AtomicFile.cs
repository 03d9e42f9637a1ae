namespace Engine.Storage;

/// <summary>Writes that never leave a half-written file: a temporary file beside the target replaces it.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A half-written temporary file would only take space from the next try; the old file is untouched.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Whether a failure is one of the file system's (full disk, no access, a folder in the way).</summary>
    public static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsFileFailure(e)) { }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Moves an unreadable file out of the way (to NAME.bad) so that nothing overwrites it, or copies
    /// it there when the file stays in use. Says where it went, for the caller's log line; a folder
    /// that cannot be written leaves it in place.
    /// </summary>
    public static string KeepAside(string path, bool keepOriginal = false)
    {
        var aside = path + ".bad";
        try
        {
            if (keepOriginal) File.Copy(path, aside, overwrite: true);
            else File.Move(path, aside, overwrite: true);
            return "kept as " + aside;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return $"left in place, it could not be kept aside: {e.Message}";
        }
    }
}
