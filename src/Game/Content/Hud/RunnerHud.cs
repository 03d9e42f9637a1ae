using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.Resources;
using Game.Content.Assets;
using Game.Content.Templates.Skins;
using static Game.Content.GamePalette;

namespace Game.Content.Hud;

/// <summary>
/// Builds the runner scene's interface and its <see cref="UIManager"/>: the counters, the start
/// menu (settings, skins, coffee shop, play), the win panel with the multiplier bar and the
/// new-skin panel. The runner scene's builder calls <see cref="Build"/> once, after its game manager exists.
/// </summary>
public static class RunnerHud
{
    /// <summary>The start button's object, for scripted players that press it.</summary>
    public const string PlayButton = "Play";

    // Below the debug build's overlays in the top corners; the bottom 220 units are the banner's.
    private const float TopRow = 140;

    // The play button's centre as a share of the screen's height from the bottom, and the skins and
    // coffee-shop row above it: the hand and its price tag stay below the menu.
    private const float PlayHeight = 0.47f;
    private const float RowAbovePlay = 220;
    private static readonly Vector2 CardSize = new(460, 200);

    /// <summary>Returns the HUD and its level label, which the level builder fills in.</summary>
    public static UIManager Build(GameManager run, out Text levelLabel)
    {
        var root = Ui.Canvas("Runner HUD");
        var ui = root.gameObject.AddComponent<UIManager>();
        ui.gameManager = run;
        ui.shopData = DataAssets.Shop;
        ui.buckData = DataAssets.Buck;

        ui.PointsUI = MoneyCounter(root, out var money);
        ui.BoxUI = BoxCounter(root, out ui.Box1);
        if (run.pointAnimation != null) FlightIcons.Wire(run.pointAnimation, root, money, (RectTransform)ui.Box1.transform);
        levelLabel = Ui.Caption(Ui.Box(root, "Level", new Vector2(390, TopRow), new Vector2(300, 100), Orange, 50, shadow: true), "Label", "", 54, Color.white);
        StartMenu(root, ui);
        WinPanel(root, ui);
        LockPanel(root, ui);
        ui.characterCamera = PreviewStage();
        return ui;
    }

    /// <summary>The models the new-skin panel's picture shows, far from the track; returns the camera that films them.</summary>
    private static Camera? PreviewStage()
    {
        var template = Resources.Load<GameObject>(SkinTemplates.PreviewStage);
        if (template == null) return null;
        var stage = EngineObject.Instantiate(template);
        return stage.transform.Find(GiveTexture.CameraName)?.GetComponent<Camera>();
    }

    private static Text MoneyCounter(RectTransform parent, out RectTransform pill) =>
        Ui.CounterPill(parent, "Money", new Vector2(30, TopRow), Gold, 38, "$", GoldInk, out pill);

    private static Text BoxCounter(RectTransform parent, out GameObject counter)
    {
        var amount = Ui.CounterPill(parent, "Boxes", new Vector2(730, TopRow), Crate, 14, "▦", Color.FromBytes(250, 226, 190), out var pill);
        counter = pill.gameObject;
        return amount;
    }

    /// <summary>What shows before the level starts; the play button hides it.</summary>
    private static void StartMenu(RectTransform root, UIManager ui)
    {
        var menu = Ui.Fill(root, "Start Menu");
        ui.audioBtn = Switch(menu, "Sound", new Vector2(30, TopRow + 130), SoundIcon, () =>
        {
            if (SoundManager.Instance is not { } sound) return;
            sound.ChangeFlag();
            ui.audioBtn.SetActive(sound.audioFlag != 1);
        });
        ui.vibrationBtn = Switch(menu, "Vibration", new Vector2(150, TopRow + 130), VibrationIcon, () =>
        {
            if (VibrationManager.Instance is not { } vibration) return;
            vibration.ChangeVibrationFlag();
            ui.vibrationBtn.SetActive(vibration.vibrationFlag != 1);
        });

        Ui.BigButton(AtHeight(menu, "Skins Place", new Vector2(-250, RowAbovePlay), CardSize), "Skins", "SKINS", Vector2.Zero, CardSize, Orange, 60)
            .onClick.AddListener(ui.LoadShop);
        CoffeeShopCard(AtHeight(menu, "Coffee Shop Place", new Vector2(250, RowAbovePlay), CardSize), ui);

        var playSize = new Vector2(760, 190);
        var play = Ui.BigButton(AtHeight(menu, "Play Place", Vector2.Zero, playSize), PlayButton, "PLAY", Vector2.Zero, playSize, Green, 96);
        play.onClick.AddListener(() =>
        {
            ui.StartGame();
            menu.gameObject.SetActive(false);
        });
    }

    /// <summary>
    /// A place of the menu, given from the play button's centre. The camera keeps the hand and its
    /// price tag in the lowest third whatever the window's shape, so the play button stands at a share
    /// of the screen's height above them rather than at a distance from an edge.
    /// </summary>
    private static RectTransform AtHeight(RectTransform parent, string name, Vector2 fromPlay, Vector2 size)
    {
        var place = Ui.Centred(parent, name, fromPlay, size);
        place.anchorMin = place.anchorMax = new Vector2(0.5f, PlayHeight);
        place.anchoredPosition = fromPlay;
        return place;
    }

    /// <summary>A round settings button; returns its off marker.</summary>
    private static GameObject Switch(RectTransform parent, string name, Vector2 topLeft, Action<RectTransform> drawIcon, Action onClick)
    {
        var holder = Ui.Box(parent, name, topLeft, new Vector2(100, 100), Card, 50, shadow: true, raycast: true);
        drawIcon(holder);
        var off = Ui.Fill(holder, "Off");
        Ui.Paint(off, Ink.WithAlpha(0.55f), 50);
        Ui.Caption(Ui.Box(off, "Tag", new Vector2(14, 62), new Vector2(72, 34), Red, 17), "Label", "OFF", 24, Color.white);
        var button = holder.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return off.gameObject;
    }

    private static void SoundIcon(RectTransform holder) => Ui.Caption(holder, "Icon", "♪", 64, Ink);

    private static void VibrationIcon(RectTransform holder)
    {
        var phone = Ui.Box(holder, "Phone", new Vector2(34, 22), new Vector2(32, 56), Ink, 8);
        Ui.Box(phone, "Screen", new Vector2(5, 6), new Vector2(22, 38), Card, 3);
        Ui.Label(holder, "Left", "(", new Vector2(6, 20), new Vector2(26, 60), 40, Ink);
        Ui.Label(holder, "Right", ")", new Vector2(68, 20), new Vector2(26, 60), 40, Ink);
    }

    /// <summary>The coffee-shop entry: locked until the third level is won, a rewarded way in after; its bar counts the boxes.</summary>
    private static void CoffeeShopCard(RectTransform menu, UIManager ui)
    {
        var card = Ui.Place(menu, "Coffee Shop", Vector2.Zero, CardSize);
        var locked = Ui.Box(card, "Locked", Vector2.Zero, new Vector2(460, 200), Locked, 48, shadow: true);
        Ui.Label(locked, "Title", "COFFEE SHOP", new Vector2(0, 18), new Vector2(460, 80), 50, Color.white);
        ui.unlockBtn = locked.gameObject;

        var open = Ui.BigButton(card, "Open", "", Vector2.Zero, new Vector2(460, 200), Blue);
        Ui.Label(open.targetGraphic!.rectTransform, "Title", "▶ COFFEE SHOP",
            new Vector2(0, 18), new Vector2(460, 80), 50, Color.white);
        open.onClick.AddListener(ui.LoadOutScene);
        ui.coffeeBtn = open.gameObject;
        ui.coffeeBtn.SetActive(false);

        var bar = Ui.Box(card, "Boxes", new Vector2(40, 112), new Vector2(380, 56), Track, 28);
        var fillArea = Ui.Fill(bar, "Fill Area");
        var fill = Ui.Fill(fillArea, "Fill");
        fill.anchorMax = new Vector2(0, 1);   // empty until the first count: the slider draws only on a change
        Ui.Paint(fill, Crate, 28);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;
        ui.slider = slider;
        ui.CoffeeText = Ui.Caption(bar, "Count", "0 / 20", 34, Ink);
    }

    private static void WinPanel(RectTransform root, UIManager ui)
    {
        var panel = Ui.Fill(root, "Win Panel");
        panel.gameObject.SetActive(false);   // before the bar's component is added: it starts swinging when the panel shows
        ui.winPanel = panel.gameObject;
        Ui.Paint(panel, Dim, 0, raycast: true);

        ui.PointsUI2 = MoneyCounter(panel, out _);
        ui.BoxUI2 = BoxCounter(panel, out ui.Box2);
        Ui.Caption(Ui.Box(panel, "Ribbon", new Vector2(90, 280), new Vector2(900, 150), Orange, 75, shadow: true), "Title", "LEVEL COMPLETE!", 76, Color.white);

        var card = Ui.Box(panel, "Card", new Vector2(70, 470), new Vector2(940, 840), Card, 48, shadow: true);
        Ui.Label(card, "Earned Title", "EARNED", new Vector2(0, 30), new Vector2(940, 56), 42, Ink.WithAlpha(0.7f));
        Coin(card, new Vector2(250, 102));
        ui.getPoint = Ui.Label(card, "Earned", "+0", new Vector2(360, 86), new Vector2(400, 120), 100, Ink, TextAnchor.MiddleLeft);

        SkinProgress(card, ui);
        ui.runner = MultiplierBar(card);
        ui.runner.TotalCoin = Ui.Label(card, "Total", "+0", new Vector2(360, 690), new Vector2(460, 120), 100, Green, TextAnchor.MiddleLeft);
        Coin(card, new Vector2(250, 706));

        ui.winBtnAds = Ui.BigButton(panel, "Claim", "▶  CLAIM", new Vector2(160, 1350), new Vector2(760, 180), Green, 76);
        ui.winBtnAds.onClick.AddListener(ui.Award);
        ui.winBtnAds.gameObject.SetActive(false);
        ui.winBtnNormal = Ui.BigButton(panel, "No Thanks", "NO, THANKS", new Vector2(290, 1560), new Vector2(500, 100), Locked, 44);
        ui.winBtnNormal.onClick.AddListener(ui.LoadNextLevel);
        ui.winBtnNormal.gameObject.SetActive(false);
    }

    private static void Coin(RectTransform parent, Vector2 topLeft) =>
        Ui.Caption(Ui.Box(parent, "Coin", topLeft, new Vector2(90, 90), Gold, 45), "Mark", "$", 56, GoldInk);

    /// <summary>The next cup skin's picture filling up, and how far along it is.</summary>
    private static void SkinProgress(RectTransform card, UIManager ui)
    {
        var frame = Ui.Box(card, "Next Skin", new Vector2(120, 230), new Vector2(200, 230), Track, 40);
        // The cup still to fill shows as a pale outline under the rising picture.
        var outline = Ui.Paint(Ui.Fill(frame, "Outline", 12), Locked.WithAlpha(0.55f), 0);
        outline.sprite = SkinIconTexture.Paint(new SkinArt(SkinKind.Buck, Color.white, Color.white));
        outline.preserveAspect = true;
        var picture = Ui.Fill(frame, "Picture", 12);
        var image = Ui.Paint(picture, Color.white, 0);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Vertical;
        image.preserveAspect = true;
        ui.buckSkin = image;
        Ui.Label(card, "Next Skin Title", "NEW CUP", new Vector2(370, 250), new Vector2(480, 70), 48, Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        ui.percentText = Ui.Label(card, "Percent", "0%", new Vector2(370, 320), new Vector2(480, 130), 110, Orange, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The x2 / x3 / x5 bar. The arrow's zones are given in the bar's own units (300 across), and the
    /// bar is drawn at 2.6 times that size so it reads from across the room.
    /// </summary>
    private static Runner MultiplierBar(RectTransform card)
    {
        const float scale = 2.6f;
        var bar = Ui.Centred(card, "Multiplier Bar", new Vector2(0, -140), new Vector2(300, 56));
        bar.localScale = new Vector3(scale, scale, 1);
        Ui.Paint(bar, Ink, 14);
        Zone(bar, "x2 Left", -150, -90, Orange, "x2");
        Zone(bar, "x3 Left", -90, -30, Blue, "x3");
        var x5 = Zone(bar, "x5", -30, 30, Green, "x5");
        Zone(bar, "x3 Right", 30, 90, Blue, "x3");
        Zone(bar, "x2 Right", 90, 150, Orange, "x2");

        var arrow = Ui.Centred(bar, "Arrow", new Vector2(-150, 0), new Vector2(12, 84));
        Ui.Paint(arrow, Color.white, 5);
        Ui.Paint(Ui.Centred(arrow, "Body", Vector2.Zero, new Vector2(6, 78)), Ink, 3);
        Ui.Label(Ui.Centred(arrow, "Tip", new Vector2(0, 52), new Vector2(40, 30)), "▼", 30, Ink);

        var runner = bar.gameObject.AddComponent<Runner>();
        runner.arrow = arrow;
        runner.areaX5 = x5;
        return runner;
    }

    private static RectTransform Zone(RectTransform bar, string name, float from, float to, Color colour, string caption)
    {
        var zone = Ui.Centred(bar, name, new Vector2((from + to) / 2, 0), new Vector2(to - from - 3, 48));
        Ui.Paint(zone, colour, 11);
        Ui.Caption(zone, "Label", caption, 24, Color.white);
        return zone;
    }

    /// <summary>The offer of a skin reached at this level, with the preview camera's picture.</summary>
    private static void LockPanel(RectTransform root, UIManager ui)
    {
        var panel = Ui.Fill(root, "Lock Panel");
        panel.gameObject.SetActive(false);
        ui.lockPanel = panel.gameObject;
        Ui.Paint(panel, Dim, 0, raycast: true);

        Ui.Box(panel, "Card", new Vector2(120, 380), new Vector2(840, 1000), Card, 48, shadow: true);
        Ui.Caption(Ui.Box(panel, "Ribbon", new Vector2(170, 310), new Vector2(740, 140), Blue, 70, shadow: true), "Title", "NEW SKIN!", 76, Color.white);
        var frame = Ui.Box(panel, "Preview Frame", new Vector2(190, 490), new Vector2(700, 560), Track, 40);
        var preview = Ui.Fill(frame, "Preview", 16).gameObject;
        var picture = preview.AddComponent<RawImage>();
        picture.raycastTarget = false;
        preview.AddComponent<GiveTexture>().rawImage = picture;

        ui.lockBtnAds = Ui.BigButton(panel, "Unlock", "▶  UNLOCK", new Vector2(220, 1120), new Vector2(640, 170), Green, 68);
        ui.lockBtnNormal = Ui.BigButton(panel, "No Thanks", "NO, THANKS", new Vector2(290, 1420), new Vector2(500, 100), Locked, 44);
        foreach (var button in (ReadOnlySpan<Button>)[ui.lockBtnAds, ui.lockBtnNormal])
        {
            button.onClick.AddListener(() => ui.lockPanel.SetActive(false));
            button.gameObject.SetActive(false);
        }
    }
}
