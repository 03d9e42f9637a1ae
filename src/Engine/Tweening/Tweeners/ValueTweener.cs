namespace Engine.Tweening.Tweeners;

/// <summary>Tweens any value reached through a getter and a setter (fills, alphas, colours, counters).</summary>
internal sealed class ValueTweener<T, TMath> : Tweener where TMath : ITweenMath<T>
{
    internal Func<T> getter = null!;
    internal Action<T> setter = null!;
    internal T endOrChange = default!;
    private T _start = default!;
    private T _end = default!;
    private T _last = default!;

    protected override void Begin()
    {
        _start = getter();
        _end = relative ? TMath.Add(_start, endOrChange) : endOrChange;
        _last = _start;
    }

    protected override void Apply(float eased)
    {
        var value = TMath.Lerp(_start, _end, eased);
        // A relative tween adds its change, so another writer of the same value is not undone.
        setter(relative ? TMath.Add(getter(), TMath.Subtract(value, _last)) : value);
        _last = value;
    }

    internal override void Shift()
    {
        var change = TMath.Subtract(_end, _start);
        _start = _end;
        _end = TMath.Add(_end, change);
    }

    internal override void Reset(int newId)
    {
        base.Reset(newId);
        getter = null!;
        setter = null!;
    }
}
