using System.Collections.Concurrent;

namespace Platform.Settings;

/// <summary>The packages the stand-in phone has installed; seeded from the settings, changeable while the game runs.</summary>
public sealed class InstalledPackages(IEnumerable<string> initial)
{
    private readonly ConcurrentDictionary<string, bool> _packages = new(initial.Select(p => KeyValuePair.Create(p, true)), StringComparer.Ordinal);

    public void Install(string packageName) => _packages[packageName] = true;
    public void Uninstall(string packageName) => _packages.TryRemove(packageName, out _);
    public bool Contains(string packageName) => _packages.ContainsKey(packageName);
}
