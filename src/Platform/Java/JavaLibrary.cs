using Engine.Diagnostics;
using Engine.Timing;
using Platform.Recording;

namespace Platform.Java;

/// <summary>
/// One Android library of the stand-in phone: its package name and its own Java thread, on
/// which it calls the game's proxies back. The thread starts with the first use.
/// </summary>
public sealed class JavaLibrary(string package, IClock clock, CallLog calls) : IDisposable
{
    private readonly Lazy<JavaLooper> _looper = new(() => new JavaLooper("java:" + package, clock));

    public string Package { get; } = package;
    public JavaLooper Looper => _looper.Value;

    /// <summary>Calls the proxy's Java method on this library's thread after the delay.</summary>
    public void Callback(JavaProxy? proxy, string method, double delaySeconds = 0, params object?[] args)
    {
        if (proxy == null) return;
        Looper.PostDelayed(() => Deliver(proxy, method, args), delaySeconds);
    }

    public void Nudge()
    {
        if (_looper.IsValueCreated) _looper.Value.Nudge();
    }

    public void Dispose()
    {
        if (_looper.IsValueCreated) _looper.Value.Dispose();
    }

    private void Deliver(JavaProxy proxy, string method, object?[] args)
    {
        var target = proxy.InterfaceName + "." + method;
        var rendered = Array.ConvertAll(args, JavaValues.Render);
        // Recorded before it runs, so what the game's handler calls in turn follows it in the log.
        calls.Record(CallKind.Callback, target, rendered);
        try { proxy.Invoke(method, args); }
        catch (Exception e) { Debug.LogError($"[{Looper.Name}] {target} failed: {e}"); }
    }
}
