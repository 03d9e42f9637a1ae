/*
 * Holds pending calls bound to a behaviour and fires the due ones in a pass over the list. Adding
 * resolves the method by reflection; cancelling only flags entries. Removal is left to a sweep
 * that does nothing while a pass is running, so a called method may add or cancel without shifting
 * the indexes of the loop that called it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>Delayed and repeating calls of parameterless methods by name, in scaled time.</summary>
internal sealed class Invokes(World world)
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        public float Rate;   // negative: once
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = [];
    private int _passes;

    public void Add(Behaviour owner, string name, float delay, float rate)
    {
        if (owner.destroyed) return;
        // The lookup is cached per runtime type and name, a miss included, so a wrong name costs
        // reflection once but is logged on every call.
        var method = Methods.GetOrAdd((owner.GetType(), name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method == null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        _entries.Add(new Entry { Owner = owner, Name = name, Call = call, Due = world.Time.time + Math.Max(0f, delay), Rate = rate });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var entry in _entries)
            if (ReferenceEquals(entry.Owner, owner) && (name == null || entry.Name == name)) entry.Cancelled = true;
        Sweep();
    }

    public void CancelAll(Behaviour owner) => Cancel(owner, null);

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var entry in _entries)
            if (!entry.Cancelled && ReferenceEquals(entry.Owner, owner) && (name == null || entry.Name == name)) return true;
        return false;
    }

    /// <summary>Fires each due call once this frame; a repeating call is then due again one rate later.</summary>
    public void RunDue()
    {
        if (_entries.Count == 0) return;
        _passes++;
        var now = world.Time.time + 1e-9;
        // Fixing the end here leaves calls added by a called method to the next run, even with
        // zero delay.
        var end = _entries.Count;
        for (var i = 0; i < end; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.Due > now) continue;
            // Updated before the call, so a one-shot no longer counts as invoking while its method
            // runs. The next due time builds on the old one, not on now: due 2.0 at rate 0.5 and
            // fired at 2.03, it is due again at 2.5.
            if (entry.Rate >= 0f) entry.Due += Math.Max(entry.Rate, 1e-6f);
            else entry.Cancelled = true;
            try { entry.Call(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        _passes--;
        Sweep();
    }

    private void Sweep()
    {
        if (_passes == 0) _entries.RemoveAll(static e => e.Cancelled || e.Owner.destroyed);
    }
}
