using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Runs the layout of a subtree: sizes reported children first and rectangles set parents first,
/// the horizontal axis before the vertical one (a text's height depends on the width it was given).
/// The UI system runs it for every canvas each frame; call it directly to read results at once.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (!root.gameObject.activeInHierarchy) return;
        if (Calculate(root, horizontal: true))
        {
            Set(root, horizontal: true);
            Calculate(root, horizontal: false);
            Set(root, horizontal: false);
        }
        RefreshPositions(root, root.parent is RectTransform parent ? parent.rect : null);
    }

    /// <summary>
    /// Computes the sizes the subtree reports, children first. True when the other passes have
    /// work: a layout controller is on, or an element other than texts, images and layout elements,
    /// which have nothing to compute (what they report is read off their fields when asked). Most
    /// canvases hold only those, and their layout ends here.
    /// </summary>
    private static bool Calculate(Transform node, bool horizontal)
    {
        var busy = false;
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeInHierarchy) busy |= Calculate(child, horizontal);
        }
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is RectTransform or Text or Image or LayoutElement) continue;   // not elements, or empty input methods
            var element = component as ILayoutElement;
            if (element == null && component is not ILayoutController) continue;
            if (!LayoutUtility.IsOn(component)) continue;
            busy = true;
            if (element == null) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
        return busy;
    }

    private static void Set(Transform node, bool horizontal)
    {
        var components = node.gameObject.components;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                var wanted = pass == 0 ? component is ILayoutSelfController : component is ILayoutGroup;
                if (!wanted || !LayoutUtility.IsOn(component)) continue;
                var controller = (ILayoutController)component;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeInHierarchy) Set(child, horizontal);
        }
    }

    /// <summary>
    /// Parents may have changed size: re-derive every local position from its anchors, inactive ones
    /// too, so a panel shown later already sits where its anchors say. A rect placed within the same
    /// parent rectangle last time, with nothing written below it since, is passed over with its
    /// subtree: most of a canvas is hidden panels that never move. Each node's rectangle is worked
    /// out once, on the way down, for its children; flags are lowered on the way back up, once the
    /// subtree's are.
    /// </summary>
    private static void RefreshPositions(Transform node, Rect? parentRect)
    {
        Rect? ownRect = null;
        if (node is RectTransform rect)
        {
            rect.Refresh(parentRect);
            ownRect = rect.RectWithin(parentRect?.size ?? Vector2.Zero);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child is RectTransform placed && placed.IsPlacedWithin(ownRect)) continue;
            RefreshPositions(child, ownRect);
        }
        node.ClearSubtreeWritten();
    }
}
