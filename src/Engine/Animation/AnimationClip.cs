namespace Engine.Animation;

/// <summary>Writes the pose of an animated object at one moment of a clip.</summary>
public delegate void ClipSampler(in ClipFrame frame);

/// <summary>
/// A procedural clip: a function of the animated object and the time into the clip. A looping clip
/// wraps its time; a clip that plays once holds its last pose.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, ClipSampler sample)
{
    public string name { get; } = name;
    public float length { get; } = Math.Max(1e-4f, length);
    public bool loop { get; } = loop;

    internal void Sample(in ClipFrame frame) => sample(frame);

    public override string ToString() => name;
}

/// <summary>What a clip is told each frame: the animator, the time into the clip, and the parts it moves.</summary>
public readonly struct ClipFrame
{
    internal ClipFrame(Animator animator, float time, float normalizedTime)
    {
        this.animator = animator;
        this.time = time;
        this.normalizedTime = normalizedTime;
    }

    public Animator animator { get; }

    /// <summary>Seconds into the clip: wrapped for a looping clip, held at the end for one that plays once.</summary>
    public float time { get; }

    /// <summary>The time as a fraction of the clip's length, 0 to 1.</summary>
    public float normalizedTime { get; }

    /// <summary>The animated object itself, or a descendant by slash path, with its pose at rest; null when missing.</summary>
    public PosePart? Part(string? path = null) => animator.Part(path);
}
