using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace App;

/// <summary>
/// Every UI widget on one portrait screen, styled as the game's menus are (rounded cards, big
/// buttons with a drop shadow, bold labels), over a live 3D preview: for checking the UI by eye and
/// for the windowed screenshot test, which reads colours at known points of it.
/// </summary>
internal static class UiGallery
{
    public const int BuildIndex = 100;
    public const string Name = "ui-gallery";

    public static readonly Color Background = Color.FromBytes(246, 236, 222);
    public static readonly Color Card = Color.FromBytes(255, 251, 245);
    public static readonly Color Shadow = Color.FromBytes(214, 196, 176);
    public static readonly Color Ink = Color.FromBytes(92, 58, 38);
    public static readonly Color Green = Color.FromBytes(92, 190, 112);
    public static readonly Color Orange = Color.FromBytes(244, 158, 62);
    public static readonly Color Red = Color.FromBytes(226, 88, 70);
    public static readonly Color Blue = Color.FromBytes(58, 134, 222);
    public static readonly Color Locked = Color.FromBytes(176, 168, 160);
    public static readonly Color Track = Color.FromBytes(236, 224, 210);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Background;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(40, 30, 0);
        sun.AddComponent<Light>().intensity = 0.8f;

        var canvasObject = GameObject.Create<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasObject.transform;

        var coins = Header(root);
        Buttons(Section(root, "Buttons", 200, 190), coins);
        Settings(Section(root, "Settings", 410, 300));
        Progress(Section(root, "Progress", 730, 250));
        Profile(Section(root, "Profile", 1000, 370));
        ScrollList(Box(root, "List Card", new Vector2(40, 1390), new Vector2(480, 500), Card, 36, shadow: true));
        Preview(Box(root, "Preview Card", new Vector2(560, 1390), new Vector2(480, 230), Card, 36, shadow: true));
        Slots(Box(root, "Slots Card", new Vector2(560, 1650), new Vector2(480, 240), Card, 36, shadow: true));
    }

    /// <summary>The title bar; returns the coin counter.</summary>
    private static Text Header(RectTransform root)
    {
        var bar = Box(root, "Header", new Vector2(0, 0), new Vector2(1080, 170), Orange, 0);
        Label(bar, "Title", "UI Gallery", 72, Color.white, TextAnchor.MiddleLeft, bold: true, at: new Vector2(50, 0), size: new Vector2(600, 170));
        var coins = Box(bar, "Coins", new Vector2(680, 40), new Vector2(350, 90), Ink.WithAlpha(0.35f), 45);
        var coin = Box(coins, "Coin", new Vector2(12, 12), new Vector2(66, 66), Color.FromBytes(255, 206, 84), 33);
        Label(coin, "Mark", "$", 44, Color.FromBytes(196, 120, 40), TextAnchor.MiddleCenter, bold: true);
        return Label(coins, "Amount", Coins(12500), 52, Color.white, TextAnchor.MiddleRight, bold: true, at: new Vector2(90, 0), size: new Vector2(235, 90));
    }

    private static void Buttons(RectTransform card, Text coins)
    {
        var row = Box(card, "Row", new Vector2(30, 30), new Vector2(960, 130), Color.clear, 0, raycast: false);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 30;
        var balance = 12500;
        BigButton(row, "PLAY", Green).onClick.AddListener(() => coins.text = Coins(balance += 100));
        BigButton(row, "SHOP", Orange);
        var locked = BigButton(row, "LOCKED", Locked);
        locked.interactable = false;
        locked.colors.disabledColor = Color.white;   // the grey face already says locked
    }

    private static void Settings(RectTransform card)
    {
        SettingToggle(card, "Sound", 30, isOn: true);
        SettingToggle(card, "Vibration", 130, isOn: false);
        Label(card, "Boxes Label", "Boxes 12 / 20", 40, Ink, TextAnchor.MiddleLeft, bold: true, at: new Vector2(40, 225), size: new Vector2(300, 50));
        var slider = BarSlider(card, new Vector2(340, 230), new Vector2(340, 40));
        slider.value = 12 / 20f;

        var pad = Box(card, "Joystick", new Vector2(760, 30), new Vector2(240, 240), Track, 120);
        var stick = pad.gameObject.AddComponent<Joystick>();
        stick.handle = Box(pad, "Handle", new Vector2(70, 70), new Vector2(100, 100), Blue, 50);
        stick.handle.anchorMin = stick.handle.anchorMax = stick.handle.pivot = new Vector2(0.5f);
        stick.handle.anchoredPosition = Vector2.Zero;
    }

    private static void Progress(RectTransform card)
    {
        Label(card, "Level", "Level 7", 44, Ink, TextAnchor.MiddleLeft, bold: true, at: new Vector2(40, 30), size: new Vector2(400, 60));
        Box(card, "Bar Track", new Vector2(40, 110), new Vector2(600, 60), Track, 30);
        var fill = Box(card, "Bar Fill", new Vector2(40, 110), new Vector2(600, 60), Green, 30).GetComponent<Image>()!;
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0.65f;
        Label(card, "Percent", "65%", 40, Ink, TextAnchor.MiddleCenter, bold: true, at: new Vector2(40, 170), size: new Vector2(600, 60));

        Box(card, "Tall Track", new Vector2(700, 30), new Vector2(50, 190), Track, 25);
        var tall = Box(card, "Tall Fill", new Vector2(700, 30), new Vector2(50, 190), Orange, 25).GetComponent<Image>()!;
        tall.type = Image.Type.Filled;
        tall.fillMethod = Image.FillMethod.Vertical;
        tall.fillAmount = 0.4f;

        Box(card, "Timer Back", new Vector2(800, 30), new Vector2(190, 190), Track, 95);
        var timer = Box(card, "Timer", new Vector2(800, 30), new Vector2(190, 190), Red, 0).GetComponent<Image>()!;
        timer.type = Image.Type.Filled;
        timer.fillMethod = Image.FillMethod.Radial360;
        timer.fillOrigin = 2;
        timer.fillAmount = 0.7f;
        var face = Box(card, "Timer Face", new Vector2(830, 60), new Vector2(130, 130), Card, 65);
        Label(face, "Seconds", "7s", 52, Ink, TextAnchor.MiddleCenter, bold: true);
    }

    private static void Profile(RectTransform card)
    {
        var name = Field(card, "Name", new Vector2(40, 30), "Your name");
        name.text = "Alex";
        Field(card, "Email", new Vector2(40, 140), "Email address");
        name.ActivateInputField();   // shows the caret

        var rich = Label(card, "Rich", "Get <b>x5</b> <color=#E2584A>coins</color> now! Read the <link=terms><color=#3A86DE>terms</color></link>.",
            40, Ink, TextAnchor.UpperLeft, at: new Vector2(40, 250), size: new Vector2(1000, 55));
        rich.supportRichText = true;
        Label(card, "Scripts", "Ελληνικά · Русский · 中文 日本語 한국어", 38, Ink.WithAlpha(0.8f), TextAnchor.UpperLeft,
            at: new Vector2(40, 305), size: new Vector2(1000, 55));
    }

    private static void ScrollList(RectTransform card)
    {
        Label(card, "Title", "Games", 44, Ink, TextAnchor.MiddleLeft, bold: true, at: new Vector2(30, 10), size: new Vector2(400, 70));
        var viewport = Box(card, "Viewport", new Vector2(20, 80), new Vector2(440, 400), Track, 24);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)GameObject.Create<RectTransform>("Content").transform;
        content.SetParent(viewport, false);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(16, 16, 16, 16);
        group.spacing = 14;
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        string[] games = ["Coffee Rush", "Latte Art", "Bean Stack", "Milk Run", "Mocha Maze", "Tea Time", "Donut Dash", "Cup Tower"];
        Color[] colours = [Green, Orange, Blue, Red];
        for (var i = 0; i < games.Length; i++)
        {
            var row = Box(content, games[i], Vector2.Zero, new Vector2(10, 10), Card, 20);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 96;
            row.gameObject.AddComponent<Button>();
            Box(row, "Icon", new Vector2(14, 14), new Vector2(68, 68), colours[i % colours.Length], 18);
            Label(row, "Name", games[i], 38, Ink, TextAnchor.MiddleLeft, bold: true, at: new Vector2(100, 0), size: new Vector2(300, 96));
        }
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
    }

    private static void Preview(RectTransform card)
    {
        var picture = new RenderTexture(440, 190);
        RectTransform.CreateAtTopLeft(card, "Picture", new Vector2(20, 20), new Vector2(440, 190)).gameObject.AddComponent<RawImage>().texture = picture;

        // The previewed cup sits far from the scene, as the shop's preview models do.
        var stage = new Vector3(500, 0, 0);
        var cup = new GameObject("Preview Cup");
        cup.transform.position = stage;
        var renderer = cup.AddComponent<MeshRenderer>();
        renderer.mesh = ProceduralMesh.TruncatedCone(0.35f, 0.5f, 1f);
        renderer.material = new Material(Orange, "Preview Cup");
        cup.AddComponent<Spin>();
        var eye = new GameObject("Preview Camera");
        eye.transform.position = stage + new Vector3(0, 1.2f, -2.6f);
        eye.transform.LookAt(stage + new Vector3(0, 0.5f, 0));
        var camera = eye.AddComponent<Camera>();
        camera.targetTexture = picture;
        camera.backgroundColor = Color.FromBytes(120, 186, 160);
        camera.fieldOfView = 40;
    }

    private static void Slots(RectTransform card)
    {
        var page = Box(card, "Page 1", new Vector2(20, 20), new Vector2(440, 200), Color.clear, 0, raycast: false);
        var grid = page.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(130, 90);
        grid.spacing = new Vector2(14, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        (string label, Color colour)[] slots = [("Selected", Green), ("USE", Blue), ("USE", Blue), ("VIDEO", Orange), ("LEVEL5", Locked), ("LEVEL8", Locked)];
        foreach (var (label, colour) in slots)
        {
            var slot = Box(page, label, Vector2.Zero, Vector2.One, colour, 20);
            slot.gameObject.AddComponent<Button>();
            Label(slot, "Label", label, 28, Color.white, TextAnchor.MiddleCenter, bold: true);
        }
    }

    private static string Coins(int amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    private static Button BigButton(RectTransform row, string label, Color colour)
    {
        var holder = Box(row, label, Vector2.Zero, Vector2.One, Color.clear, 0, raycast: false);
        var shadowColour = colour * new Color(0.72f, 0.72f, 0.72f);
        var shade = Box(holder, "Shadow", Vector2.Zero, Vector2.Zero, shadowColour, 40);
        Stretch(shade, new Vector2(0, -10), new Vector2(0, -10));
        var face = Box(holder, "Face", Vector2.Zero, Vector2.Zero, colour, 40);
        Stretch(face, Vector2.Zero, Vector2.Zero);
        Label(face, "Label", label, 56, Color.white, TextAnchor.MiddleCenter, bold: true);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face.GetComponent<Image>();
        return button;
    }

    private static void SettingToggle(RectTransform card, string label, float top, bool isOn)
    {
        var box = Box(card, label, new Vector2(40, top), new Vector2(80, 80), Track, 20);
        var check = Box(box, "Checkmark", new Vector2(14, 14), new Vector2(52, 52), Green, 14);
        Label(card, label + " Label", label, 44, Ink, TextAnchor.MiddleLeft, bold: true, at: new Vector2(140, top), size: new Vector2(400, 80));
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = check.GetComponent<Image>();
        toggle.isOn = isOn;
    }

    private static Slider BarSlider(RectTransform card, Vector2 at, Vector2 size)
    {
        var track = Box(card, "Slider", at, size, Track, size.Y / 2);
        var fillArea = RectTransform.CreateAtTopLeft(track, "Fill Area", Vector2.Zero, Vector2.Zero);
        Stretch(fillArea, Vector2.Zero, Vector2.Zero);
        var fill = Box(fillArea, "Fill", Vector2.Zero, Vector2.Zero, Green, size.Y / 2);
        Stretch(fill, Vector2.Zero, Vector2.Zero);
        var handle = Box(fillArea, "Handle", Vector2.Zero, new Vector2(60, 20), Color.white, 30);
        handle.pivot = new Vector2(0.5f);   // the slider stretches it over the track's height, plus 20
        handle.anchoredPosition = Vector2.Zero;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    private static InputField Field(RectTransform card, string name, Vector2 at, string hint)
    {
        var frame = Box(card, name, at, new Vector2(920, 90), Track, 24);
        var text = Label(frame, "Text", "", 44, Ink, TextAnchor.MiddleLeft, at: new Vector2(30, 0), size: new Vector2(860, 90));
        var placeholder = Label(frame, "Placeholder", hint, 44, Ink.WithAlpha(0.4f), TextAnchor.MiddleLeft, at: new Vector2(30, 0), size: new Vector2(860, 90));
        var field = frame.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = placeholder;
        field.caretColor = Blue;
        return field;
    }

    /// <summary>A white rounded card with a soft shadow across the screen, a given distance from the top.</summary>
    private static RectTransform Section(RectTransform root, string name, float top, float height) =>
        Box(root, name, new Vector2(40, top), new Vector2(1000, height), Card, 36, shadow: true);

    /// <summary>A rectangle placed from its parent's top-left corner (y down), with an image of one colour.</summary>
    private static RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color colour, float radius,
        bool shadow = false, bool raycast = true)
    {
        if (shadow)
        {
            var under = Box(parent, name + " Shadow", topLeft + new Vector2(0, 8), size, Shadow, radius, raycast: false);
            under.GetComponent<Image>()!.raycastTarget = false;
        }
        var rect = RectTransform.CreateAtTopLeft(parent, name, topLeft, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        image.raycastTarget = raycast;
        return rect;
    }


    private static void Stretch(RectTransform rect, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = Vector2.Zero;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
    }

    /// <summary>A label filling its parent, or placed from the parent's top-left corner.</summary>
    private static Text Label(RectTransform parent, string name, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Vector2? at = null, Vector2? size = null)
    {
        RectTransform rect;
        if (at is { } topLeft && size is { } extent) rect = RectTransform.CreateAtTopLeft(parent, name, topLeft, extent);
        else
        {
            rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
            rect.SetParent(parent, false);
            Stretch(rect, Vector2.Zero, Vector2.Zero);
        }
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = colour;
        text.alignment = alignment;
        text.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.raycastTarget = false;
        return text;
    }

    private sealed class Spin : Behaviour
    {
        protected override void Update() => transform.Rotate(new Vector3(0, 60 * Time.deltaTime, 0));
    }
}
