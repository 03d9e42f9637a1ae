using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Hud;

/// <summary>
/// The runner HUD's colours and widget makers: rounded cards, big buttons with a drop shadow and
/// bold white labels, laid out on a 1080 x 1920 portrait canvas from each parent's top-left corner, y down.
/// </summary>
internal static class HudUi
{
    public static readonly Color Card = Color.FromBytes(255, 251, 245);
    public static readonly Color Shadow = Color.FromBytes(214, 196, 176);
    public static readonly Color Ink = Color.FromBytes(92, 58, 38);
    public static readonly Color Green = Color.FromBytes(92, 190, 112);
    public static readonly Color Orange = Color.FromBytes(244, 158, 62);
    public static readonly Color Red = Color.FromBytes(226, 88, 70);
    public static readonly Color Blue = Color.FromBytes(58, 134, 222);
    public static readonly Color Locked = Color.FromBytes(176, 168, 160);
    public static readonly Color Track = Color.FromBytes(236, 224, 210);
    public static readonly Color Gold = Color.FromBytes(255, 206, 84);
    public static readonly Color GoldInk = Color.FromBytes(196, 120, 40);
    public static readonly Color Crate = Color.FromBytes(186, 124, 72);
    public static readonly Color Counter = Color.FromBytes(70, 44, 30).WithAlpha(0.55f);
    // The counters stay opaque: whatever passes behind them (the rank tower's labels) must not show through their numbers.
    public static readonly Color Pill = Color.FromBytes(108, 78, 60);
    public static readonly Color Dim = new(0.1f, 0.07f, 0.05f, 0.62f);

    public static RectTransform Canvas(string name)
    {
        var canvasObject = GameObject.Create<RectTransform>(name);
        canvasObject.AddComponent<Engine.UI.Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        return (RectTransform)canvasObject.transform;
    }

    /// <summary>A bare rectangle placed from its parent's top-left corner, y down.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 topLeft, Vector2 size) =>
        RectTransform.CreateAtTopLeft(parent, name, topLeft, size);

    /// <summary>A rectangle centred on a point given from its parent's centre, x right and y up.</summary>
    public static RectTransform Centred(RectTransform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = centre;
        return rect;
    }

    public static RectTransform Fill(RectTransform parent, string name, float margin = 0)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(-2 * margin);
        return rect;
    }

    public static Image Paint(RectTransform rect, Color colour, float radius, bool raycast = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A coloured rounded rectangle, optionally with a soft shadow under it.</summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color colour, float radius,
        bool shadow = false, bool raycast = false)
    {
        if (shadow) Paint(Place(parent, name + " Shadow", topLeft + new Vector2(0, 10), size), Shadow, radius);
        var rect = Place(parent, name, topLeft, size);
        Paint(rect, colour, radius, raycast);
        return rect;
    }

    public static Text Label(RectTransform rect, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = colour;
        text.alignment = alignment;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label over the whole of its parent.</summary>
    public static Text Caption(RectTransform parent, string name, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter) => Label(Fill(parent, name), content, fontSize, colour, alignment);

    /// <summary>A label placed from its parent's top-left corner.</summary>
    public static Text Label(RectTransform parent, string name, string content, Vector2 topLeft, Vector2 size, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter) => Label(Place(parent, name, topLeft, size), content, fontSize, colour, alignment);

    /// <summary>A big rounded button that sits on its own darker shade; its face is the button's graphic.</summary>
    public static Button BigButton(RectTransform parent, string name, string caption, Vector2 topLeft, Vector2 size, Color colour,
        int fontSize = 64)
    {
        var holder = Place(parent, name, topLeft, size);
        var radius = MathF.Min(size.Y * 0.5f, 48f);
        var shade = Fill(holder, "Shade");
        shade.anchoredPosition = new Vector2(0, -12);
        Paint(shade, colour * new Color(0.72f, 0.72f, 0.72f), radius);
        var face = Fill(holder, "Face");
        var image = Paint(face, colour, radius, raycast: true);
        Caption(face, "Label", caption, fontSize, Color.white);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>A dark pill with a round icon on the left and a right-aligned number; returns the number.</summary>
    public static Text CounterPill(RectTransform parent, string name, Vector2 topLeft, Color iconColour, float iconRadius, string iconMark,
        Color markColour, out RectTransform pill)
    {
        pill = Box(parent, name, topLeft, new Vector2(320, 100), Pill, 50);
        var icon = Box(pill, "Icon", new Vector2(12, 12), new Vector2(76, 76), iconColour, iconRadius);
        Caption(icon, "Mark", iconMark, 48, markColour);
        return Label(pill, "Amount", "0", new Vector2(96, 0), new Vector2(200, 100), 54, Color.white, TextAnchor.MiddleRight);
    }
}
