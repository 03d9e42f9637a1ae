using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// Copies of one effect template that are shown for a while and then put away, switched off, to be
/// shown again, so the pop-ups, puffs and icons that come and go all through a level do not build
/// and destroy a copy each time. The owner calls <see cref="PutAwayDue"/> from its Update.
/// </summary>
public sealed class EffectPool(GameObject template)
{
    private struct Shown
    {
        public GameObject copy;
        public FrameDeadline until;
    }

    private readonly Stack<GameObject> _idle = new();
    private readonly List<Shown> _shown = [];
    private double _lastFrameTime = double.NegativeInfinity;

    /// <summary>Builds copies ahead, hidden, so the first ones shown in play cost no building.</summary>
    public EffectPool Prepare(int count)
    {
        for (var i = _idle.Count; i < count; i++)
        {
            var copy = EngineObject.Instantiate(template);
            copy.SetActive(false);
            _idle.Push(copy);
        }
        if (_shown.Capacity < count) _shown.Capacity = count;
        return this;
    }

    public GameObject Show(Vector3 position, Quaternion rotation, float seconds)
    {
        var copy = TakeIdle();
        if (copy == null) copy = EngineObject.Instantiate(template, position, rotation);
        else
        {
            copy.transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
        }
        _shown.Add(new Shown { copy = copy, until = FrameDeadline.After(seconds) });
        return copy;
    }

    /// <summary>
    /// Shows a copy at <paramref name="from"/> that flies into <paramref name="target"/>, as its child,
    /// shrinking from <paramref name="startScale"/> to 1 on the way, and is put away once it has landed.
    /// </summary>
    public void Fly(Vector3 from, Transform target, Vector3 startScale, float moveSeconds, float shrinkSeconds)
    {
        var copy = Show(from, Quaternion.Identity, MathF.Max(moveSeconds, shrinkSeconds));
        copy.transform.SetParent(target, true);
        copy.transform.localScale = startScale;
        Tweens.Sequence()
            .Append(copy.transform.MoveTo(target.position, moveSeconds))
            .Join(copy.transform.ScaleTo(1f, shrinkSeconds));
    }

    /// <summary>
    /// Puts away the copies whose time ran out in an earlier frame: like a copy destroyed at the end
    /// of the frame its time ends, each is still drawn in that frame.
    /// </summary>
    public void PutAwayDue()
    {
        var now = Time.time;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var shown = _shown[i];
            var due = shown.until.Passed(_lastFrameTime);
            _shown[i] = shown;
            if (shown.copy.IsAlive() && !due) continue;
            _shown[i] = _shown[^1];
            _shown.RemoveAt(_shown.Count - 1);
            PutAway(shown.copy);
        }
        _lastFrameTime = now;
    }

    private void PutAway(GameObject copy)
    {
        if (!copy.IsAlive()) return;
        Tweens.Kill(copy.transform);
        copy.SetActive(false);
        _idle.Push(copy);
    }

    // Copies go with the scene they were made in; a pool that outlives it makes new ones.
    private GameObject? TakeIdle()
    {
        while (_idle.TryPop(out var copy))
            if (copy.IsAlive()) return copy;
        return null;
    }
}
