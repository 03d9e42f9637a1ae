namespace Engine.Tweening.Tweeners;

/// <summary>A tween of one value from a start to an end along its ease.</summary>
internal abstract class Tweener : TweenCore
{
    protected sealed override void Render(double time)
    {
        var progress = duration > 0f ? (float)(time / duration) : 1f;
        Apply(Easing.Evaluate(ease, progress));
    }

    /// <summary>Writes the value at this eased progress (0 at the start, 1 at the end, beyond for overshoots).</summary>
    protected abstract void Apply(float eased);
}
