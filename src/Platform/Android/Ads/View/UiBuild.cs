/*
 * Builds widgets in two steps: Rect or Fill creates an object and places it under a parent, then
 * Panel, Label or Button adds one component to that rectangle and returns it for further changes.
 * No state is kept between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Platform.Android.Ads.View;

/// <summary>Small helpers for building the overlay's widget tree in code.</summary>
internal static class UiBuild
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        // Passing false keeps the local values instead of preserving the world position, so the
        // parent's scale applies to the new rectangle.
        rect.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        // This is the full size only where the anchors coincide. Between stretched anchors it is
        // added to their span: -80 under a 1080-wide parent gives 1000.
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float margin = 0)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Offsets are measured from the anchors, here the parent's corners, and replace the zero
        // size set above: a margin of 16 leaves the rectangle 32 narrower and 32 shorter than its
        // parent.
        rect.offsetMin = new Vector2(margin, margin);
        rect.offsetMax = new Vector2(-margin, -margin);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 0)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment, FontStyle style = FontStyle.Normal)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        // Text ignores raycasts so that a tap on a caption reaches the panel or button behind it.
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(RectTransform rect, Action onClick)
    {
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }
}
