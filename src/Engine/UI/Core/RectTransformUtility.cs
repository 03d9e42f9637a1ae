using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Between screen points and rectangles. A null camera stands for a screen-space canvas, whose
/// world space is screen pixels; otherwise points are seen through that camera.
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera == null) return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The point of the rectangle's own plane under a screen point, in the rectangle's local space;
    /// false when the camera looks along the plane or away from it.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        Vector3 world;
        if (camera == null) world = new Vector3(screenPoint, rect.position.Z);
        else
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            var normal = rect.TransformDirection(Vector3.UnitZ);
            var facing = Vector3.Dot(ray.direction, normal);
            if (MathF.Abs(facing) < 1e-6f) return false;
            var distance = Vector3.Dot(rect.position - ray.origin, normal) / facing;
            if (distance < 0) return false;
            world = ray.GetPoint(distance);
        }
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }
}
