using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Looks for the X display a window would open on. The windowing library crashes the process when
/// it finds none, so the host asks first and can stop with a message instead.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display is there (or cannot be checked from here); otherwise what is wrong.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        var local = LocalDisplay().Match(display);
        // A display on another machine is the windowing library's to reach.
        if (!local.Success) return null;
        var socket = "/tmp/.X11-unix/X" + local.Groups[1].Value;
        return Answers(socket) || Answers("\0" + socket) ? null : $"nothing answers on display {display}";
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException) { return false; }
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
