/*
 * Gives the tests two callback objects to hand to the ads bridge, each of which queues the events
 * it receives with the name of the calling thread. The bridge's thread adds to the queues while
 * the test's thread polls them, so both are concurrent queues, which also keep the order of
 * arrival.
 */
using System.Collections.Concurrent;
using Platform.Java;

namespace Platform.Tests.Support;

/// <summary>A proxy for one of the ads bridge's callback interfaces that notes each call and the thread it came on.</summary>
public sealed class RecordingAdsCallback() : JavaProxy(Android.Ads.OverseasAdsBridge.AdsCallbackInterface)
{
    /// <summary>
    /// For onAdError the arguments are the code and then the message; for the other events the
    /// array is empty.
    /// </summary>
    public ConcurrentQueue<(string Method, string? Thread, object?[] Args)> Heard { get; } = new();

    /// <summary>
    /// True from the first such event onwards, so it cannot be used to wait for a second one.
    /// </summary>
    public bool HasHeard(string method) => Heard.Any(h => h.Method == method);

    /// <summary>
    /// The thread name is read within the call itself; read later, it would be that of the test's
    /// thread.
    /// </summary>
    private void Note(string method, params object?[] args) => Heard.Enqueue((method, Thread.CurrentThread.Name, args));

    public void onAdLoaded() => Note("onAdLoaded");
    public void onAdExpose() => Note("onAdExpose");
    public void onAdClick() => Note("onAdClick");
    public void onAdDismissed() => Note("onAdDismissed");
    public void onAdError(int code, string message) => Note("onAdError", code, message);
    public void onAdClose() => Note("onAdClose");
}

public sealed class RecordingInitCallback() : JavaProxy(Android.Ads.OverseasAdsBridge.InitCallbackInterface)
{
    public ConcurrentQueue<(string Method, string? Thread)> Heard { get; } = new();

    public void onStrategyInitComplete() => Heard.Enqueue(("onStrategyInitComplete", Thread.CurrentThread.Name));
    public void onMixAdInitComplete() => Heard.Enqueue(("onMixAdInitComplete", Thread.CurrentThread.Name));
    /// <summary>
    /// Notes that the event came and drops both arguments.
    /// </summary>
    public void onChannelInitComplete(int channel, JavaObject? info) => Heard.Enqueue(("onChannelInitComplete", Thread.CurrentThread.Name));
    public void onInitComplete() => Heard.Enqueue(("onInitComplete", Thread.CurrentThread.Name));
}
