using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Builds widget trees in code, in one style: rectangles placed from a parent's top-left corner
/// (y down), from its centre, or over the whole of it; rounded boxes, labels, big and flat buttons,
/// counter pills and bars. Every screen builds with one of these, so a screen differs from another
/// only in its layout and its style.
/// </summary>
public sealed class UiKit(UiStyle style)
{
    public UiStyle Style { get; } = style;

    /// <summary>A canvas scaled from the reference size; 0 matches the screen's width, 1 its height.</summary>
    public RectTransform Canvas(string name, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var canvasObject = GameObject.Create<RectTransform>(name);
        canvasObject.AddComponent<Engine.UI.Canvas>().sortingOrder = sortingOrder;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = matchWidthOrHeight;
        return (RectTransform)canvasObject.transform;
    }

    /// <summary>A rectangle on its own, for a template's root.</summary>
    public RectTransform Root(string name) => (RectTransform)GameObject.Create<RectTransform>(name).transform;

    /// <summary>A rectangle given by its anchors, pivot, size and position, as the rect layout has them.</summary>
    public RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var rect = Root(name);
        rect.SetParent(parent, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle placed from its parent's top-left corner, y down.</summary>
    public RectTransform Place(RectTransform parent, string name, Vector2 topLeft, Vector2 size) =>
        RectTransform.CreateAtTopLeft(parent, name, topLeft, size);

    /// <summary>A rectangle centred on a point given from its parent's centre, x right and y up.</summary>
    public RectTransform Centred(Transform parent, string name, Vector2 centre, Vector2 size) =>
        Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, centre);

    /// <summary>A rectangle over the whole of its parent, less a margin.</summary>
    public RectTransform Fill(Transform parent, string name, float margin = 0) =>
        Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-2 * margin), Vector2.Zero);

    /// <summary>A full-width row <paramref name="top"/> below the parent's top edge, less a side margin.</summary>
    public RectTransform Row(Transform parent, string name, float top, float height, float margin = 0) =>
        Rect(parent, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-2 * margin, height), new Vector2(0, -top));

    /// <summary>
    /// A scroll view's viewport over the whole of its parent, less a margin: it clips what scrolls in
    /// it and, painted in <paramref name="colour"/> (clear by default), takes presses between the items, so the view drags from anywhere in it.
    /// </summary>
    public RectTransform Viewport(RectTransform parent, float margin = 0, Color? colour = null)
    {
        var viewport = Fill(parent, "Viewport", margin);
        viewport.gameObject.AddComponent<RectMask2D>();
        Paint(viewport, colour ?? Color.clear, 0, raycast: true);
        return viewport;
    }

    /// <summary>A scroll view's content: a strip along the viewport's top edge (vertical) or left edge, for its layout to size.</summary>
    public RectTransform ScrollContent(RectTransform viewport, bool vertical) =>
        Rect(viewport, "Content", vertical ? new Vector2(0, 1) : Vector2.Zero, vertical ? Vector2.One : new Vector2(0, 1),
            new Vector2(0, 1), Vector2.Zero, Vector2.Zero);

    public Image Paint(RectTransform rect, Color colour, float radius = 0, bool raycast = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A coloured rounded rectangle placed from its parent's top-left corner, optionally on a soft shadow.</summary>
    public RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color colour, float radius,
        bool shadow = false, bool raycast = false)
    {
        if (shadow) Paint(Place(parent, name + " Shadow", topLeft + new Vector2(0, Style.ShadowDrop), size), Style.Shadow, radius);
        var rect = Place(parent, name, topLeft, size);
        Paint(rect, colour, radius, raycast);
        return rect;
    }

    /// <summary>A bar: a rounded track with a "Fill" over it that covers <see cref="Image.fillAmount"/> of it; returns the fill.</summary>
    public Image Bar(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color track, Color fill)
    {
        var radius = MathF.Min(size.X, size.Y) / 2;
        var bar = Paint(Fill(Box(parent, name, topLeft, size, track, radius), "Fill"), fill, radius);
        bar.type = Image.Type.Filled;
        return bar;
    }

    public Text Label(RectTransform rect, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool? bold = null)
    {
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = colour;
        text.alignment = alignment;
        text.fontStyle = bold ?? Style.BoldLabels ? FontStyle.Bold : FontStyle.Normal;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label over the whole of its parent.</summary>
    public Text Caption(RectTransform parent, string name, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool? bold = null) =>
        Label(Fill(parent, name), content, fontSize, colour, alignment, bold);

    /// <summary>A label placed from its parent's top-left corner.</summary>
    public Text Label(RectTransform parent, string name, string content, Vector2 topLeft, Vector2 size, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool? bold = null) =>
        Label(Place(parent, name, topLeft, size), content, fontSize, colour, alignment, bold);

    /// <summary>A big rounded button that sits on its own darker shade; its face is the button's graphic.</summary>
    public Button BigButton(RectTransform parent, string name, string caption, Vector2 topLeft, Vector2 size, Color colour,
        int fontSize = 64)
    {
        var holder = Place(parent, name, topLeft, size);
        var radius = MathF.Min(size.Y * 0.5f, Style.ButtonRadius);
        var shade = Fill(holder, "Shade");
        shade.anchoredPosition = new Vector2(0, -Style.ButtonDrop);
        Paint(shade, colour * Style.ButtonShade, radius);
        var face = Fill(holder, "Face");
        var image = Paint(face, colour, radius, raycast: true);
        Caption(face, "Label", caption, fontSize, Style.ButtonInk);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>Makes a rectangle a button, with whatever it shows already.</summary>
    public Button Clickable(RectTransform rect, Action onClick)
    {
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A flat rounded button over a rectangle, with its caption in the middle.</summary>
    public Button FlatButton(RectTransform rect, string caption, Color face, int fontSize, Action? onClick = null)
    {
        Paint(rect, face, Style.FlatButtonRadius, raycast: true);
        var button = onClick != null ? Clickable(rect, onClick) : rect.gameObject.AddComponent<Button>();
        Label(Fill(rect, "Caption", 4), caption, fontSize, Style.ButtonInk, bold: true);
        return button;
    }

    /// <summary>A pill with a round icon on the left and a right-aligned number; returns the number.</summary>
    public Text CounterPill(RectTransform parent, string name, Vector2 topLeft, Color iconColour, float iconRadius, string iconMark,
        Color markColour, out RectTransform pill)
    {
        pill = Box(parent, name, topLeft, new Vector2(320, 100), Style.PillFace, 50);
        var icon = Box(pill, "Icon", new Vector2(12, 12), new Vector2(76, 76), iconColour, iconRadius);
        Caption(icon, "Mark", iconMark, 48, markColour);
        return Label(pill, "Amount", "0", new Vector2(96, 0), new Vector2(200, 100), 54, Style.PillInk, TextAnchor.MiddleRight);
    }
}
