/*
 * Answers how much room one object asks for on one axis, by scanning its components for layout
 * elements that are on. The getters all end in Get, and those taking an axis read 0 as width and
 * anything else as height. Nothing is cached here: a Text measures its preferred height at its
 * rectangle's current width, so set widths before asking for heights.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Reads the sizes an object reports, taking the highest-priority element with an opinion.</summary>
public static class LayoutUtility
{
    private enum Size { Min, Preferred, Flexible }

    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, Size.Min);
    /// <summary>
    /// Minimum and preferred can come from different components, so the larger wins: minimum 120
    /// with preferred 80 gives 120.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, 0, Size.Min), Get(rect, 0, Size.Preferred));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 0, Size.Flexible);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 1, Size.Min);
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, 1, Size.Min), Get(rect, 1, Size.Preferred));
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 1, Size.Flexible);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    private static float Get(RectTransform rect, int axis, Size which)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = rect.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !IsOn(components[i])) continue;
            var value = which switch
            {
                Size.Min => axis == 0 ? element.minWidth : element.minHeight,
                Size.Preferred => axis == 0 ? element.preferredWidth : element.preferredHeight,
                _ => axis == 0 ? element.flexibleWidth : element.flexibleHeight,
            };
            // Skipped before priorities are compared, so -1 at priority 5 leaves 40 at priority 0
            // to decide; zero counts as an opinion.
            if (value < 0) continue;
            // At equal priority the larger value wins, whatever the component order.
            if (element.layoutPriority > bestPriority) { best = value; bestPriority = element.layoutPriority; }
            else if (element.layoutPriority == bestPriority && value > best) best = value;
        }
        return best;
    }

    /// <summary>
    /// Components that are not a Behaviour have no enabled switch and pass that test.
    /// </summary>
    internal static bool IsOn(Component component) =>
        !component.destroyed && (component is not Behaviour b || b.enabled) && component.gameObject.activeInHierarchy;
}
