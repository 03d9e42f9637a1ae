using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// A run the App refuses ends with its message before either backend listens or anything is
/// written into the data folder.
/// </summary>
public sealed class RefusedRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brewline-refused-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(2, "no scene \"nosuch\"", "--headless", "--scene", "nosuch")]
    [InlineData(2, "no scene \"nosuch\"", "--scene", "nosuch")]
    [InlineData(1, "the window needs a display (DISPLAY is not set)", "--frames", "1")]
    public async Task A_refused_run_starts_no_backend(int code, string message, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(CommandLine).Assembly.Location);
        foreach (var arg in args.Concat(["--data-dir", _data])) start.ArgumentList.Add(arg);
        // Only the window case looks for a display: none is there.
        start.Environment["DISPLAY"] = args.Contains("nosuch") ? Environment.GetEnvironmentVariable("DISPLAY") ?? "" : "";

        using var app = Process.Start(start)!;
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        using var deadline = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await app.WaitForExitAsync(deadline.Token);

        Assert.Equal(code, app.ExitCode);
        Assert.Contains(message, await errors, StringComparison.Ordinal);
        // The loopback exchange reports what it counted when it stops.
        Assert.DoesNotContain("Ad exchange:", await output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(_data));
    }
}
