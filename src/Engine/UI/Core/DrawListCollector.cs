using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lists what a canvas draws, back to front: each active graphic with its place on screen, the
/// masks that clip it and the canvas groups' fade and pointer blocking. One pass down the tree,
/// handing each node its parent's rectangle.
/// </summary>
internal static class DrawListCollector
{
    /// <summary>A null camera is a screen-space canvas, whose world space is screen pixels.</summary>
    public static void Collect(List<UiDrawItem> list, RectTransform root, Camera? camera)
    {
        if (root.gameObject.activeInHierarchy)
            Collect(list, root, root.parent is RectTransform parent ? parent.rect : null, camera, 1f, true, default, false);
    }

    /// <summary>Lists an active node and its active children; the caller passes over hidden ones, most of a canvas.</summary>
    private static void Collect(List<UiDrawItem> list, Transform node, Rect? parentRect, Camera? camera, float alpha, bool blocks,
        Rect clip, bool clipped)
    {
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { enabled: true } group) continue;
            if (group.ignoreParentGroups) { alpha = group.alpha; blocks = group.blocksRaycasts; }
            else { alpha *= group.alpha; blocks &= group.blocksRaycasts; }
        }
        Rect? ownRect = null;
        Rect onScreen = default;
        if (node is RectTransform rt)
        {
            var local = rt.RectWithin(parentRect?.size ?? Vector2.Zero);
            ownRect = local;
            onScreen = camera == null ? rt.WorldBounds(local) : Project(rt, local, camera);
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabled: true } graphic && !graphic.destroyed)
                list.Add(new UiDrawItem(graphic, onScreen, clip, clipped, alpha, blocks && graphic.raycastTarget));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectMask2D { enabled: true }) continue;
            clip = clipped ? clip.Intersect(onScreen) : onScreen;
            clipped = true;
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeInHierarchy) Collect(list, child, ownRect, camera, alpha, blocks, clip, clipped);
        }
    }

    /// <summary>A rectangle in the transform's own space as it lands on the screen; empty behind the camera.</summary>
    public static Rect Project(RectTransform transform, Rect r, Camera camera)
    {
        var (worldA, worldB) = UnrotatedFastPath.TransformPoints(transform, new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMax, r.yMax, 0));
        var a = camera.WorldToScreenPoint(worldA);
        var b = camera.WorldToScreenPoint(worldB);
        if (a.Z <= 0 || b.Z <= 0) return default;
        return Rect.MinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
