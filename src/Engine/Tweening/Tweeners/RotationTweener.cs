using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Tweeners;

/// <summary>Turns a transform to Euler angles, the shortest way or through the angles as given.</summary>
internal sealed class RotationTweener : Tweener
{
    internal Transform transform = null!;
    internal bool local;
    internal RotateMode mode;
    internal Vector3 endOrChange;
    private Quaternion _from;
    private Quaternion _to;
    private Vector3 _fromAngles;
    private Vector3 _toAngles;

    // A relative turn adds to the angles, so it always goes through them.
    private bool ThroughAngles => mode == RotateMode.Beyond360 || relative;

    protected override void Begin()
    {
        _from = local ? transform.localRotation : transform.rotation;
        _fromAngles = EulerAngles.FromQuaternion(_from);
        _toAngles = relative ? _fromAngles + endOrChange : endOrChange;
        _to = EulerAngles.ToQuaternion(_toAngles);
    }

    protected override void Apply(float eased)
    {
        var value = ThroughAngles
            ? EulerAngles.ToQuaternion(Vector3.Lerp(_fromAngles, _toAngles, eased))
            : Quaternion.Slerp(_from, _to, eased);
        if (local) transform.localRotation = value;
        else transform.rotation = value;
    }

    internal override void Shift()
    {
        var angles = _toAngles - _fromAngles;
        _fromAngles = _toAngles;
        _toAngles += angles;
        var turn = Quaternion.Inverse(_from) * _to;
        _from = _to;
        _to *= turn;
    }
}
