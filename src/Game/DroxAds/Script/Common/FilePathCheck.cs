using Engine.Diagnostics;

namespace InternelSDK;

/// <summary>
/// Refuses file paths that climb out of their folder: a path with a ".." part could be steered by
/// a name from outside (a server's file name, a download address) onto any file of the device.
/// </summary>
internal static class FilePathCheck
{
    public static bool Accepts(string filePath)
    {
        foreach (var part in filePath.Split('/', '\\'))
        {
            if (part != "..") continue;
            Debug.LogError("file path rejected, it leaves its folder: " + filePath);
            return false;
        }
        return true;
    }

    /// <summary>For writers, which pass failures on to their callers.</summary>
    public static void Require(string filePath)
    {
        if (!Accepts(filePath)) throw new ArgumentException("the path leaves its folder: " + filePath, nameof(filePath));
    }
}
