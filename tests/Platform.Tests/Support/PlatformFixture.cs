using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Platform.Java;
using Platform.Recording;

namespace Platform.Tests.Support;

/// <summary>
/// A headless host over a temporary data folder with the stand-in phone made and tuned for tests:
/// no waits unless a test asks for them, and no desktop opener.
/// </summary>
public sealed class PlatformFixture : IDisposable
{
    public PlatformFixture(Action<Settings.PlatformSettings>? configure = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("brewline-platform-").FullName;
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = DataFolder,
            Install = world => world.SceneCatalog.Add(0, "Empty", _ => { }),
        });
        Host.Boot();
        Debug.AddSink(Log);
        Platform = PlatformServices.Current;
        var settings = Platform.Settings;
        settings.ads.initDelaySeconds = 0;
        settings.ads.loadDelaySeconds = 0;
        settings.ads.fillRate = 1;
        settings.analytics.remoteConfigDelaySeconds = 0;
        settings.urls.launch = false;
        configure?.Invoke(settings);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PlatformServices Platform { get; }
    public string DataFolder { get; }
    public MemoryLogSink Log { get; } = new();
    public CallLog Calls => Platform.Calls;

    /// <summary>Steps frames until the condition holds; the stand-in threads get a moment each frame.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.Step();
            Thread.Sleep(2);
        }
        Assert.Fail($"never happened within {maxFrames} frames: {what}");
    }

    /// <summary>Steps until a record with that target suffix is there and returns the first.</summary>
    public PlatformCall WaitForCall(string targetSuffix, int count = 1)
    {
        StepUntil(() => Calls.Find(targetSuffix).Count >= count, targetSuffix);
        return Calls.Find(targetSuffix)[count - 1];
    }

    public JavaObject Activity() => Android.HostActivity.Read() ?? throw new InvalidOperationException("no host activity");

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
