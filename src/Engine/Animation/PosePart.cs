using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A transform a clip moves, with the local pose it had before any clip moved it.</summary>
public sealed class PosePart
{
    internal PosePart(Transform transform)
    {
        this.transform = transform;
        restPosition = transform.localPosition;
        restRotation = transform.localRotation;
        restScale = transform.localScale;
    }

    public Transform transform { get; }
    public Vector3 restPosition { get; }
    public Quaternion restRotation { get; }
    public Vector3 restScale { get; }

    /// <summary>Puts the part back at rest, as a new state starts from it.</summary>
    internal void Restore()
    {
        transform.localPosition = restPosition;
        transform.localRotation = restRotation;
        transform.localScale = restScale;
    }
}
