namespace Game.Tests.Support;

/// <summary>A copy of the shipped content in a temporary folder, for tests that damage its files.</summary>
internal static class ContentCopy
{
    /// <summary>The new folder; fonts are left out, as the headless host draws nothing.</summary>
    public static string Make()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "content");
        var to = Directory.CreateTempSubdirectory("brewline-content-").FullName;
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            if (!folder.Contains("fonts", StringComparison.Ordinal)) Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (!file.Contains("fonts", StringComparison.Ordinal)) File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        return to;
    }
}
