using System.Numerics;
using Engine.Core;

namespace Engine.Tweening.Tweeners;

/// <summary>
/// Swings a transform vector around where it was and brings it back: a punch (a decaying swing along
/// one vector) or a shake (random jolts). Positions and scales move by the change of the offset each
/// frame, so other motion of the object goes on underneath; rotations are offset from the start angles.
/// </summary>
internal sealed class OffsetTweener : Tweener
{
    internal Transform transform = null!;
    internal TransformChannel channel;
    internal Vector3 strength;
    internal int vibrato;
    internal float elasticity;
    internal bool shake;
    internal float randomness;
    internal bool fadeOut;
    private Vector3 _startAngles;
    private Vector3 _last;
    private Vector3[] _jolts = [];
    private int _joltCount;

    protected override void Begin()
    {
        _last = Vector3.Zero;
        if (channel == TransformChannel.LocalEulerAngles) _startAngles = transform.localEulerAngles;
        if (shake) PlanJolts();
    }

    protected override void Apply(float eased)
    {
        var offset = shake ? ShakeOffset(eased) : PunchOffset(eased);
        if (channel == TransformChannel.LocalEulerAngles)
            transform.localEulerAngles = _startAngles + offset;
        else
            TransformChannels.Write(transform, channel, TransformChannels.Read(transform, channel) + (offset - _last));
        _last = offset;
    }

    internal override void Shift() { }

    /// <summary>
    /// `vibrato` half-swings under a linearly fading envelope; the swings back past the start are
    /// scaled by `elasticity` (0: it only swings out, 1: as far back as out).
    /// </summary>
    private Vector3 PunchOffset(float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.Zero;
        var wave = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * t);
        if (wave < 0f) wave *= elasticity;
        return strength * (wave * (1f - t));
    }

    private Vector3 ShakeOffset(float t)
    {
        var segments = _joltCount - 1;
        var at = Math.Clamp(t, 0f, 1f) * segments;
        var index = Math.Min((int)at, segments - 1);
        return Vector3.Lerp(_jolts[index], _jolts[index + 1], at - index);
    }

    /// <summary>
    /// `vibrato` jolts per second, each turned away from the reverse of the last by up to `randomness`
    /// degrees; the first and last points are the rest position.
    /// </summary>
    private void PlanJolts()
    {
        var random = system.Random;
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        _joltCount = segments + 1;
        if (_jolts.Length < _joltCount) _jolts = new Vector3[_joltCount];
        _jolts[0] = Vector3.Zero;
        _jolts[segments] = Vector3.Zero;
        var direction = RandomUnit(random);
        for (var k = 1; k < segments; k++)
        {
            if (k > 1)
            {
                var angle = (float)(random.NextDouble() * 2 - 1) * randomness * MathF.PI / 180f;
                direction = Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(RandomUnit(random), angle));
            }
            var fade = fadeOut ? 1f - (float)k / segments : 1f;
            _jolts[k] = direction * strength * fade;
        }
    }

    private static Vector3 RandomUnit(Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
