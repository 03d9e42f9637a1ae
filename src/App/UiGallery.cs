/*
 * Builds one static 1080-wide page of widgets from fixed coordinates. Build makes the camera and
 * light, then the canvas, then hands each card to the method that fills it; the small helpers at
 * the end make the toggles, slider, input fields and buttons. Header returns the coin text so that
 * the PLAY button can change it. Preview adds a second camera and a spinning cup, whose picture
 * appears inside a card. Moving or recolouring a widget can upset the screenshot test, which
 * samples fixed points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using static Game.Content.GamePalette;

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


    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Cream;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(40, 30, 0);
        sun.AddComponent<Light>().intensity = 0.8f;

        var root = Ui.Canvas("Canvas");

        var coins = Header(root);
        // Sections are stacked by hand with 20 between them: this one ends at 200 + 190 = 390 and
        // the next starts at 410. Changing a height means moving everything below it.
        Buttons(Section(root, "Buttons", 200, 190), coins);
        Settings(Section(root, "Settings", 410, 300));
        Progress(Section(root, "Progress", 730, 250));
        Profile(Section(root, "Profile", 1000, 370));
        // The lower cards form two columns, 40 to 520 and 560 to 1040, leaving a margin of 40 on a
        // width of 1080. Both end at 1890: 1390 + 500 on the left, 1650 + 240 on the right.
        ScrollList(Ui.Box(root, "List Card", new Vector2(40, 1390), new Vector2(480, 500), Card, 36, shadow: true));
        Preview(Ui.Box(root, "Preview Card", new Vector2(560, 1390), new Vector2(480, 230), Card, 36, shadow: true));
        Slots(Ui.Box(root, "Slots Card", new Vector2(560, 1650), new Vector2(480, 240), Card, 36, shadow: true));
    }

    /// <summary>The title bar; returns the coin counter.</summary>
    private static Text Header(RectTransform root)
    {
        var bar = Ui.Box(root, "Header", new Vector2(0, 0), new Vector2(1080, 170), Orange, 0);
        Ui.Label(bar, "Title", "UI Gallery", new Vector2(50, 0), new Vector2(600, 170), 72, Color.white, TextAnchor.MiddleLeft, bold: true);
        // A radius of half the height gives a pill, and 33 on the 66-wide coin gives a circle. The
        // coin's inset of 12 centres it vertically, as 12 + 66 + 12 = 90.
        var coins = Ui.Box(bar, "Coins", new Vector2(680, 40), new Vector2(350, 90), Ink.WithAlpha(0.35f), 45);
        var coin = Ui.Box(coins, "Coin", new Vector2(12, 12), new Vector2(66, 66), Gold, 33);
        Ui.Caption(coin, "Mark", "$", 44, GoldInk, TextAnchor.MiddleCenter, bold: true);
        return Ui.Label(coins, "Amount", Coins(12500), new Vector2(90, 0), new Vector2(235, 90), 52, Color.white, TextAnchor.MiddleRight, bold: true);
    }

    private static void Buttons(RectTransform card, Text coins)
    {
        var row = Ui.Place(card, "Row", new Vector2(30, 30), new Vector2(960, 130));
        // The group shares out the row's width: 960 less two gaps of 30 leaves 300 for each of the
        // three buttons.
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 30;
        // Has to match the amount Header prints. The click handler captures this local, so it
        // keeps counting between clicks: the first shows 12,600, the second 12,700.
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
        Ui.Label(card, "Boxes Label", "Boxes 12 / 20", new Vector2(40, 225), new Vector2(300, 50), 40, Ink, TextAnchor.MiddleLeft, bold: true);
        var slider = BarSlider(card, new Vector2(340, 230), new Vector2(340, 40));
        // The f matters, since 12 / 20 in whole numbers would be 0; this gives 0.6, in step with
        // the label above.
        slider.value = 12 / 20f;

        var pad = Ui.Box(card, "Joystick", new Vector2(760, 30), new Vector2(240, 240), Track, 120, raycast: true);
        var stick = pad.gameObject.AddComponent<Joystick>();
        stick.handle = Ui.Box(pad, "Handle", new Vector2(70, 70), new Vector2(100, 100), Blue, 50);
        // Anchors and pivot move to the middle so that an anchored position of zero means the
        // pad's centre, and offsets are measured from there rather than from the top left corner.
        stick.handle.anchorMin = stick.handle.anchorMax = stick.handle.pivot = new Vector2(0.5f);
        stick.handle.anchoredPosition = Vector2.Zero;
    }

    private static void Progress(RectTransform card)
    {
        Ui.Label(card, "Level", "Level 7", new Vector2(40, 30), new Vector2(400, 60), 44, Ink, TextAnchor.MiddleLeft, bold: true);
        // The fill and the 65% label are set separately, so change them together.
        Ui.Bar(card, "Bar", new Vector2(40, 110), new Vector2(600, 60), Track, Green).fillAmount = 0.65f;
        Ui.Label(card, "Percent", "65%", new Vector2(40, 170), new Vector2(600, 60), 40, Ink, TextAnchor.MiddleCenter, bold: true);

        var tall = Ui.Bar(card, "Tall", new Vector2(700, 30), new Vector2(50, 190), Track, Orange);
        tall.fillMethod = Image.FillMethod.Vertical;
        tall.fillAmount = 0.4f;

        // Three layers are made from back to front: the track disc, the red radial fill, then the
        // face. The face is inset 30 on each side (190 - 60 = 130), which leaves a band of the
        // timer visible around it.
        Ui.Box(card, "Timer Back", new Vector2(800, 30), new Vector2(190, 190), Track, 95);
        var timer = Ui.Box(card, "Timer", new Vector2(800, 30), new Vector2(190, 190), Red, 0).GetComponent<Image>()!;
        timer.type = Image.Type.Filled;
        timer.fillMethod = Image.FillMethod.Radial360;
        timer.fillOrigin = 2;
        timer.fillAmount = 0.7f;
        var face = Ui.Box(card, "Timer Face", new Vector2(830, 60), new Vector2(130, 130), Card, 65);
        Ui.Caption(face, "Seconds", "7s", 52, Ink, TextAnchor.MiddleCenter, bold: true);
    }

    private static void Profile(RectTransform card)
    {
        // The two fields show both states: this one holds text and the caret, while the email
        // field stays empty and shows its hint.
        var name = Field(card, "Name", new Vector2(40, 30), "Your name");
        name.text = "Alex";
        Field(card, "Email", new Vector2(40, 140), "Email address");
        name.ActivateInputField();   // shows the caret

        var rich = Ui.Label(card, "Rich", "Get <b>x5</b> <color=#E2584A>coins</color> now! Read the <link=terms><color=#3A86DE>terms</color></link>.", new Vector2(40, 250), new Vector2(1000, 55), 40, Ink, TextAnchor.UpperLeft, bold: false);
        // This is the only label here that carries tags, so rich text is switched on for it by
        // hand.
        rich.supportRichText = true;
        Ui.Label(card, "Scripts", "Ελληνικά · Русский · 中文 日本語 한국어", new Vector2(40, 305), new Vector2(1000, 55), 38, Ink.WithAlpha(0.8f), TextAnchor.UpperLeft, bold: false);
    }

    private static void ScrollList(RectTransform card)
    {
        Ui.Label(card, "Title", "Games", new Vector2(30, 10), new Vector2(400, 70), 44, Ink, TextAnchor.MiddleLeft, bold: true);
        var viewport = Ui.Box(card, "Viewport", new Vector2(20, 80), new Vector2(440, 400), Track, 24, raycast: true);
        // Clips the rows to the viewport; the content is taller than the 400 it shows.
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.ScrollContent(viewport, vertical: true);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(16, 16, 16, 16);
        group.spacing = 14;
        group.childForceExpandHeight = false;
        // Lets the content grow to fit its rows: 8 of 96, 7 gaps of 14 and 32 of padding make 898,
        // so there are 498 units to scroll. Without the fitted height the scroll range would not
        // follow the number of rows.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        string[] games = ["Coffee Rush", "Latte Art", "Bean Stack", "Milk Run", "Mocha Maze", "Tea Time", "Donut Dash", "Cup Tower"];
        Color[] colours = [Green, Orange, Blue, Red];
        for (var i = 0; i < games.Length; i++)
        {
            // The 10 by 10 size is only a start, since the vertical group lays the row out and its
            // preferred height of 96 comes from the LayoutElement.
            var row = Ui.Box(content, games[i], Vector2.Zero, new Vector2(10, 10), Card, 20, raycast: true);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 96;
            row.gameObject.AddComponent<Button>();
            // Four colours serve eight rows, so the modulo starts again at green with the fifth.
            Ui.Box(row, "Icon", new Vector2(14, 14), new Vector2(68, 68), colours[i % colours.Length], 18);
            Ui.Label(row, "Name", games[i], new Vector2(100, 0), new Vector2(300, 96), 38, Ink, TextAnchor.MiddleLeft, bold: true);
        }
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
    }

    private static void Preview(RectTransform card)
    {
        // The texture has the same size as the picture rectangle, so the image is not stretched;
        // both are the card's 480 by 230 less 20 on each side.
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
        // Both the camera's position and its aim are offsets from the stage, so moving the stage
        // keeps the framing. The aim is 0.5 above the cup's origin.
        eye.transform.position = stage + new Vector3(0, 1.2f, -2.6f);
        eye.transform.LookAt(stage + new Vector3(0, 0.5f, 0));
        var camera = eye.AddComponent<Camera>();
        // Sends this camera's view into the texture rather than to the screen.
        camera.targetTexture = picture;
        camera.backgroundColor = Color.FromBytes(120, 186, 160);
        camera.fieldOfView = 40;
    }

    private static void Slots(RectTransform card)
    {
        var page = Ui.Place(card, "Page 1", new Vector2(20, 20), new Vector2(440, 200));
        var grid = page.gameObject.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps take 3 * 130 + 2 * 14 = 418 of the page's 440, and the six
        // slots fill two rows of exactly 2 * 90 + 20 = 200. A seventh slot would start a row below
        // the page.
        grid.cellSize = new Vector2(130, 90);
        grid.spacing = new Vector2(14, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        (string label, Color colour)[] slots = [("Selected", Green), ("USE", Blue), ("USE", Blue), ("VIDEO", Orange), ("LEVEL5", Locked), ("LEVEL8", Locked)];
        foreach (var (label, colour) in slots)
        {
            // The size of one is overridden by the grid's cell size.
            var slot = Ui.Box(page, label, Vector2.Zero, Vector2.One, colour, 20, raycast: true);
            slot.gameObject.AddComponent<Button>();
            Ui.Caption(slot, "Label", label, 28, Color.white, TextAnchor.MiddleCenter, bold: true);
        }
    }

    /// <summary>
    /// The invariant culture fixes the comma, so 12500 reads 12,500 on a machine with any locale.
    /// </summary>
    private static string Coins(int amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    private static void SettingToggle(RectTransform card, string label, float top, bool isOn)
    {
        var box = Ui.Box(card, label, new Vector2(40, top), new Vector2(80, 80), Track, 20, raycast: true);
        var check = Ui.Box(box, "Checkmark", new Vector2(14, 14), new Vector2(52, 52), Green, 14);
        Ui.Label(card, label + " Label", label, new Vector2(140, top), new Vector2(400, 80), 44, Ink, TextAnchor.MiddleLeft, bold: true);
        var toggle = box.gameObject.AddComponent<Toggle>();
        // The checkmark, inset 14 on each side of the 80-wide box, is the graphic that follows
        // isOn.
        toggle.graphic = check.GetComponent<Image>();
        toggle.isOn = isOn;
    }

    private static Slider BarSlider(RectTransform card, Vector2 at, Vector2 size)
    {
        // Half the height as the radius rounds the ends fully, whatever size is passed.
        var track = Ui.Box(card, "Slider", at, size, Track, size.Y / 2, raycast: true);
        var fillArea = Ui.Fill(track, "Fill Area");
        var fill = Ui.Fill(fillArea, "Fill");
        Ui.Paint(fill, Green, size.Y / 2);
        // With a track 40 high the stretched handle comes to 60 by 60, and the radius of 30 then
        // makes it a circle.
        var handle = Ui.Box(fillArea, "Handle", Vector2.Zero, new Vector2(60, 20), Color.white, 30, raycast: true);
        handle.pivot = new Vector2(0.5f);   // the slider stretches it over the track's height, plus 20
        handle.anchoredPosition = Vector2.Zero;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    private static InputField Field(RectTransform card, string name, Vector2 at, string hint)
    {
        var frame = Ui.Box(card, name, at, new Vector2(920, 90), Track, 24, raycast: true);
        // Text and placeholder share one rectangle, inset 30 at each side of the 920-wide frame,
        // so typed text begins just where the hint did.
        var text = Ui.Label(frame, "Text", "", new Vector2(30, 0), new Vector2(860, 90), 44, Ink, TextAnchor.MiddleLeft, bold: false);
        var placeholder = Ui.Label(frame, "Placeholder", hint, new Vector2(30, 0), new Vector2(860, 90), 44, Ink.WithAlpha(0.4f), TextAnchor.MiddleLeft, bold: false);
        var field = frame.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = placeholder;
        field.caretColor = Blue;
        return field;
    }

    /// <summary>A white rounded card with a soft shadow across the screen, a given distance from the top.</summary>
    private static RectTransform Section(RectTransform root, string name, float top, float height) =>
        Ui.Box(root, name, new Vector2(40, top), new Vector2(1000, height), Card, 36, shadow: true);

    /// <summary>A big button in a row whose layout group sizes it.</summary>
    private static Button BigButton(RectTransform row, string label, Color colour) =>
        Ui.BigButton(row, label, label, Vector2.Zero, new Vector2(300, 130), colour, 56);

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time gives 60 degrees a second at any frame rate, a full turn in
        /// six seconds.
        /// </summary>
        protected override void Update() => transform.Rotate(new Vector3(0, 60 * Time.deltaTime, 0));
    }
}
