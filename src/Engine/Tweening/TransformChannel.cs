using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Which vector of a transform a tween drives.</summary>
internal enum TransformChannel { Position, LocalPosition, LocalScale, LocalEulerAngles }

/// <summary>Which axes of a vector a tween writes; the others are left to whoever else moves them.</summary>
[Flags]
internal enum Axes { X = 1, Y = 2, Z = 4, All = X | Y | Z }

internal static class TransformChannels
{
    public static Vector3 Read(Transform transform, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => transform.position,
        TransformChannel.LocalPosition => transform.localPosition,
        TransformChannel.LocalScale => transform.localScale,
        _ => transform.localEulerAngles,
    };

    public static void Write(Transform transform, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: transform.position = value; break;
            case TransformChannel.LocalPosition: transform.localPosition = value; break;
            case TransformChannel.LocalScale: transform.localScale = value; break;
            default: transform.localEulerAngles = value; break;
        }
    }

    /// <summary>The written axes from <paramref name="value"/>, the others from <paramref name="current"/>.</summary>
    public static Vector3 Merge(Vector3 current, Vector3 value, Axes axes) => new(
        (axes & Axes.X) != 0 ? value.X : current.X,
        (axes & Axes.Y) != 0 ? value.Y : current.Y,
        (axes & Axes.Z) != 0 ? value.Z : current.Z);
}
