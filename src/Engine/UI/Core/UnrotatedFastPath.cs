using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// <see cref="Transform.TransformPoint"/> for UI trees, which are hardly ever rotated: an unrotated
/// level skips the quaternion product. Rotating by the identity quaternion gives the point back
/// exactly, so the result is the same to the bit; the rects of every node, every frame, make the
/// product worth skipping.
/// </summary>
internal static class UnrotatedFastPath
{
    /// <summary>Two points (a rectangle's corners) from the transform's space to world space, in one walk up the parents.</summary>
    public static (Vector3, Vector3) TransformPoints(Transform transform, Vector3 a, Vector3 b)
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var position = t.localPosition;
            var scale = t.localScale;
            var rotation = t.localRotation;
            if (rotation == Quaternion.Identity)
            {
                a = position + a * scale;
                b = position + b * scale;
            }
            else
            {
                a = position + Vector3.Transform(a * scale, rotation);
                b = position + Vector3.Transform(b * scale, rotation);
            }
        }
        return (a, b);
    }
}
