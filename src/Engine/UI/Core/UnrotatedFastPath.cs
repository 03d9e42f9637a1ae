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
    public static Vector3 TransformPoint(Transform transform, Vector3 point)
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var scaled = point * t.localScale;
            var rotation = t.localRotation;
            point = t.localPosition + (rotation == Quaternion.Identity ? scaled : Vector3.Transform(scaled, rotation));
        }
        return point;
    }
}
