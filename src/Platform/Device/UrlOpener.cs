using System.Diagnostics;
using Platform.Recording;
using Debug = Engine.Diagnostics.Debug;

namespace Platform.Device;

/// <summary>
/// Opens links outside the game. Only absolute http and https addresses reach the desktop's
/// opener, and only as one argument of it (never through a shell), so nothing in an address can
/// run a command. Other schemes are refused and logged; a store link is logged for what it names and,
/// when the settings say so, installs that package on the stand-in phone.
/// </summary>
public static class UrlOpener
{
    public const string StoreScheme = "market";

    /// <summary>True when the address was handed to the desktop (or would have been, with launching off).</summary>
    public static bool Open(string? url)
    {
        var platform = PlatformServices.Current;
        var (verdict, web) = Check(url);
        var shown = WithoutLogin(url);
        platform.Record("UrlOpener.Open", shown, verdict);
        if (web == null)
        {
            Debug.LogWarning($"UrlOpener: {verdict}: {shown}");
            if (platform.Settings.urls.installFromStoreLinks && StorePackage(url) is { } package) platform.InstalledPackages.Install(package);
            return false;
        }
        if (platform.Settings.urls.launch) Launch(web.AbsoluteUri);
        return true;
    }

    /// <summary>What becomes of the address, and the web address to hand on when it is one.</summary>
    private static (string Verdict, Uri? Web) Check(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return ("refused: empty address", null);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return ("refused: not an absolute address", null);
        if (uri.Scheme == StoreScheme) return ("store link, not opened on the desktop", null);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return ($"refused: scheme \"{uri.Scheme}\" is not opened", null);
        if (uri.Host.Length == 0) return ("refused: no host", null);
        return ("opened", uri);
    }

    /// <summary>The address as it may be logged: a login in it ("user:pass@") is masked.</summary>
    public static string? WithoutLogin(string? url)
    {
        var scheme = url?.IndexOf("://", StringComparison.Ordinal) ?? -1;
        if (scheme < 0) return url;
        var start = scheme + 3;
        var end = url!.IndexOfAny(['/', '?', '#'], start);
        if (end < 0) end = url.Length;
        var at = end == start ? -1 : url.LastIndexOf('@', end - 1, end - start);
        return at < 0 ? url : string.Concat(url.AsSpan(0, start), Secret.Mask(url[start..at]), url.AsSpan(at));
    }

    /// <summary>The package a store link names ("market://details?id=com.example.game"), or none.</summary>
    private static string? StorePackage(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != StoreScheme) return null;
        foreach (var pair in uri.Query.TrimStart('?').Split('&'))
            if (pair.StartsWith("id=", StringComparison.Ordinal) && pair.Length > 3) return Uri.UnescapeDataString(pair[3..]);
        return null;
    }

    // The address is one argument of the opener; no shell ever sees it.
    private static void Launch(string url)
    {
        var start = new ProcessStartInfo(DesktopOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try { using var _ = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"UrlOpener: the desktop opener {start.FileName} could not be started: {e.Message}");
        }
    }

    private static string DesktopOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
