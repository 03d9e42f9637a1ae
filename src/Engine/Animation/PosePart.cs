using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A transform a clip moves, with the local pose it had before any clip moved it.</summary>
public sealed class PosePart
{
    internal PosePart(Transform transform)
    {
        this.transform = transform;
        TakeRest();
    }

    public Transform transform { get; }
    public Vector3 restPosition { get; private set; }
    public Quaternion restRotation { get; private set; }
    public Vector3 restScale { get; private set; }

    /// <summary>The part's local pose now becomes its pose at rest.</summary>
    internal void TakeRest()
    {
        restPosition = transform.localPosition;
        restRotation = transform.localRotation;
        restScale = transform.localScale;
    }

    /// <summary>Puts the part back at rest, as a new state starts from it.</summary>
    internal void Restore()
    {
        transform.localPosition = restPosition;
        transform.localRotation = restRotation;
        transform.localScale = restScale;
    }
}
