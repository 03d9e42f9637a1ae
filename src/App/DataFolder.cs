namespace App;

/// <summary>Makes the data folder before anything runs, so a path that cannot be one stops the App with one message.</summary>
internal static class DataFolder
{
    /// <summary>Null when the folder is there (made if need be); otherwise why it cannot be used.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            if (File.Exists(path)) return $"the data folder \"{path}\" is a file";
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder \"{path}\" cannot be made: {e.Message}";
        }
    }
}
