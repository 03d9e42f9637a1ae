using System.Collections.Concurrent;
using Platform.Java;

namespace Platform.Settings;

/// <summary>
/// Java errors to raise on named calls, seeded from the settings' "faults" and changeable while
/// the game runs (stand-in threads read it, hence the concurrent map).
/// </summary>
public sealed class FaultTable(IDictionary<string, string> initial)
{
    private readonly ConcurrentDictionary<string, string> _faults = new(initial, StringComparer.Ordinal);

    /// <summary>Makes every later call of "full.class.Name.method" raise a Java error with that message.</summary>
    public void Inject(string target, string javaMessage) => _faults[target] = javaMessage;

    public void Clear(string target) => _faults.TryRemove(target, out _);

    internal void ThrowIfInjected(string target)
    {
        if (_faults.TryGetValue(target, out var message)) throw new JavaException(message);
    }
}
