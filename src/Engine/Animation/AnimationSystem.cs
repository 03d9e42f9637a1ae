using Engine.Core;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>Advances every enabled animator once per frame, after the tweens, in scaled time.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = [];

    /// <summary>After the tweens, so an animated pose wins over a tween of the same part.</summary>
    public override int Order => 10;

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    public override void Animate()
    {
        var deltaTime = Time.deltaTime;
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            try { animator.Advance(deltaTime); }
            catch (Exception e) { Diagnostics.Debug.LogException(e); }
        }
    }
}
