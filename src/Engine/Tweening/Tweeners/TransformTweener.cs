using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Tweeners;

/// <summary>
/// Moves or scales a transform on some axes. A relative tween adds its change each frame instead of
/// writing the value, so it composes with whatever else moves the object at the same time.
/// </summary>
internal sealed class TransformTweener : Tweener
{
    internal Transform transform = null!;
    internal TransformChannel channel;
    internal Axes axes;
    internal Vector3 endOrChange;
    private Vector3 _start;
    private Vector3 _end;
    private Vector3 _last;

    protected override void Begin()
    {
        _start = TransformChannels.Read(transform, channel);
        _end = relative
            ? _start + TransformChannels.Merge(Vector3.Zero, endOrChange, axes)
            : TransformChannels.Merge(_start, endOrChange, axes);
        _last = _start;
    }

    protected override void Apply(float eased)
    {
        var value = Vector3.Lerp(_start, _end, eased);
        var current = TransformChannels.Read(transform, channel);
        TransformChannels.Write(transform, channel,
            relative ? current + (value - _last) : TransformChannels.Merge(current, value, axes));
        _last = value;
    }

    internal override void Shift()
    {
        var change = _end - _start;
        _start += change;
        _end += change;
    }
}
