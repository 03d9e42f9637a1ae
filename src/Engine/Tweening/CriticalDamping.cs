using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Critically damped smoothing: a spring that reaches its target as fast as it can without
/// overshooting. The velocity is the caller's, so the motion carries on smoothly across frames
/// and a target that moves every frame is followed without starting anything new.
/// </summary>
public static class CriticalDamping
{
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A close fit of exp(-x) that stays stable for large steps.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - target;
        var pull = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var next = target + (offset + pull) * decay;

        // Landing past the target would be an overshoot: stop on it instead.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = Vector3.Zero;
        }
        return next;
    }

    /// <summary>The same spring along one axis.</summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var v = new Vector3(velocity, 0f, 0f);
        var next = Step(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref v, smoothTime, deltaTime);
        velocity = v.X;
        return next.X;
    }
}
