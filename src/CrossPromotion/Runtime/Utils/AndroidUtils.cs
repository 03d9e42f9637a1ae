using Engine.Diagnostics;
using Platform.Android;
using Platform.Java;

namespace CrossPromotion.Utils;

/// <summary>The Android side's answer to whether a promoted game is installed.</summary>
public static class AndroidUtils
{
    private const string PackageToolClass = "com.custom.zorAds.Utils";

    /// <summary>
    /// True when the package is installed and launchable. Any failure reads as not installed, so
    /// the install polling simply keeps waiting. The class and the activity are looked up on every
    /// call, as an activity can be replaced while the game runs.
    /// </summary>
    public static bool QueryPackage(string packageName)
    {
        try
        {
            using var tool = JavaBridge.FindClass(PackageToolClass);
            using var activity = HostActivity.Read() ?? throw new InvalidOperationException("no current activity");
            return tool.CallStatic<bool>("AppInstalledAndLaunchable", activity, packageName);
        }
        catch (Exception e)
        {
            Debug.LogError("[AndroidUtils] 检查应用安装状态失败: " + e.Message);
            return false;
        }
    }
}
