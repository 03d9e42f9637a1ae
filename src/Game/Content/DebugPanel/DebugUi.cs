using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.DebugPanel;

/// <summary>Small helpers for the widget trees of the ads debug panel and its placeholder adverts, laid out in screen pixels.</summary>
internal static class DebugUi
{
    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.05f, 0.9f);
    public static readonly Color Card = new(0.16f, 0.12f, 0.1f, 0.98f);
    public static readonly Color Cream = new(0.97f, 0.93f, 0.87f);
    public static readonly Color Espresso = new(0.36f, 0.23f, 0.15f);
    public static readonly Color Caramel = new(0.77f, 0.47f, 0.25f);
    public static readonly Color Green = Color.FromBytes(92, 170, 112);
    public static readonly Color Muted = new(0.72f, 0.66f, 0.6f);

    public const int TextSize = 20;

    public static RectTransform Root(string name)
    {
        var root = GameObject.Create<RectTransform>(name);
        return (RectTransform)root.transform;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float margin = 0) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-2 * margin), Vector2.Zero);

    /// <summary>A full-width row <paramref name="top"/> pixels below the parent's top edge, less a side margin.</summary>
    public static RectTransform Row(string name, Transform parent, float top, float height, float margin = 0) =>
        Rect(name, parent, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-2 * margin, height), new Vector2(0, -top));

    /// <summary>The left or right half of a row, with a gap between the halves.</summary>
    public static RectTransform Half(string name, Transform row, bool right, float gap = 8) =>
        Rect(name, row, new Vector2(right ? 0.5f : 0, 0), new Vector2(right ? 1 : 0.5f, 1), new Vector2(0.5f),
            new Vector2(-gap / 2, 0), new Vector2(right ? gap / 4 : -gap / 4, 0));

    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 0)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(RectTransform rect, string text, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, int size = TextSize, bool bold = false)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(RectTransform rect, string caption, Color face, Action? onClick = null)
    {
        Panel(rect, face, 10);
        var button = rect.gameObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        Label(Fill("Caption", rect, 4), caption, Color.white, TextAnchor.MiddleCenter, bold: true);
        return button;
    }
}
