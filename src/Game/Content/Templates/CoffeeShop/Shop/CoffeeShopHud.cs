using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Hud;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>The coffee shop's HUD: money, boxes and level, the order bar, the joystick, the tutorial card and the station panels.</summary>
public sealed class CoffeeShopHud
{
    public GameObject topBar = null!, progress = null!;
    public GameObject playerUpgrade = null!, employeeUpgrade = null!;
    public GameObject tipPanel = null!, nameCardPanel = null!;
    public Button nameCardClose = null!;
    public Engine.UI.Joystick joystick = null!;

    public static CoffeeShopHud Build(OutGameSceneManager manager)
    {
        var hud = new CoffeeShopHud();
        var root = HudUi.Canvas("Coffee Shop HUD");
        var top = HudUi.Place(root, "Top Bar", Vector2.Zero, new Vector2(1080, 420));
        hud.topBar = top.gameObject;
        manager.money = HudUi.CounterPill(top, "Money", new Vector2(40, 60), HudUi.Gold, 38, "$", HudUi.GoldInk, out _);
        manager.box = HudUi.CounterPill(top, "Boxes", new Vector2(380, 60), HudUi.Crate, 14, "B", Color.white, out _);
        var level = HudUi.Box(top, "Level", new Vector2(720, 60), new Vector2(320, 100), HudUi.Card, 50, shadow: true);
        HudUi.Label(level, "Caption", "Level", new Vector2(24, 0), new Vector2(160, 100), 44, HudUi.Ink, TextAnchor.MiddleLeft);
        manager.levelnum = HudUi.Label(level, "Number", "1", new Vector2(180, 0), new Vector2(116, 100), 54, HudUi.Orange, TextAnchor.MiddleRight);
        var back = HudUi.BigButton(top, "Back", "Race", new Vector2(40, 200), new Vector2(240, 110), HudUi.Blue, 50);
        back.onClick.AddListener(manager.backtoMainGame);

        hud.progress = OrderBar(root);
        var done = HudUi.Box(root, "Done", new Vector2(330, 330), new Vector2(420, 70), HudUi.Green, 35);
        HudUi.Caption(done, "Label", "Shop open!", 40, Color.white);
        done.gameObject.SetActive(false);
        manager.done = done.gameObject;

        hud.joystick = Joystick(root);
        manager.UITutorial = Tutorial(root);
        manager.unlockTable = Notice(root, "Unlock Table Panel", "Not enough money", "Serve more customers and come back.");
        hud.tipPanel = TipPanel(root, manager);
        hud.nameCardPanel = NameCardPanel(root, manager, hud);
        hud.playerUpgrade = UpgradePanelView.Build<PlayerUpgrade>(root, "Player Upgrade", "Barista");
        hud.employeeUpgrade = UpgradePanelView.Build<EmployeeUpgrade>(root, "Employee Upgrade", "Staff");
        return hud;
    }

    private static GameObject OrderBar(RectTransform root)
    {
        var card = HudUi.Box(root, "Order Progress", new Vector2(330, 200), new Vector2(710, 100), HudUi.Card, 50, shadow: true);
        HudUi.Box(card, "Track", new Vector2(24, 30), new Vector2(440, 40), HudUi.Track, 20);
        var fill = HudUi.Box(card, "Fill", new Vector2(24, 30), new Vector2(440, 40), HudUi.Green, 20).GetComponent<Image>()!;
        fill.type = Image.Type.Filled;
        var bar = card.gameObject.AddComponent<CoffeeProgress>();
        bar.fill = fill;
        bar.progress = HudUi.Label(card, "Count", "0/30", new Vector2(480, 0), new Vector2(200, 100), 44, HudUi.Ink);
        return card.gameObject;
    }

    private static Engine.UI.Joystick Joystick(RectTransform root)
    {
        var pad = HudUi.Box(root, "Joystick", new Vector2(390, 1560), new Vector2(300, 300), HudUi.Counter, 150, raycast: true);
        var stick = pad.gameObject.AddComponent<Engine.UI.Joystick>();
        stick.background = pad;
        stick.handle = HudUi.Box(pad, "Handle", new Vector2(90, 90), new Vector2(120, 120), HudUi.Card, 60);
        stick.handle.anchorMin = stick.handle.anchorMax = stick.handle.pivot = new Vector2(0.5f);
        stick.handle.anchoredPosition = Vector2.Zero;
        return stick;
    }

    // The instruction text is the panel's second child, where the tutorial writes each step. It hangs
    // under the top bar: lower down it would hide the counter and its count, which the tutorial points at.
    private static GameObject Tutorial(RectTransform root)
    {
        var panel = HudUi.Place(root, "Tutorial", new Vector2(140, 440), new Vector2(800, 110));
        HudUi.Paint(HudUi.Fill(panel, "Card"), HudUi.Card, 40);
        HudUi.Caption(panel, "Instruction", "Unlock Coffee Machine", 50, HudUi.Ink);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static RectTransform Dialog(RectTransform root, string name, string title, out GameObject panel, float height = 560)
    {
        var holder = HudUi.Fill(root, name);
        panel = holder.gameObject;
        var card = HudUi.Box(holder, "Card", new Vector2(120, 900 - height / 2), new Vector2(840, height), HudUi.Card, 48, shadow: true);
        HudUi.Label(card, "Title", title, new Vector2(0, 30), new Vector2(840, 100), 64, HudUi.Ink);
        panel.SetActive(false);
        return card;
    }

    private static GameObject Notice(RectTransform root, string name, string title, string body)
    {
        var card = Dialog(root, name, title, out var panel);
        HudUi.Label(card, "Body", body, new Vector2(40, 160), new Vector2(760, 160), 44, HudUi.Ink);
        var ok = HudUi.BigButton(card, "OK", "OK", new Vector2(270, 380), new Vector2(300, 130), HudUi.Green);
        ok.onClick.AddListener(() => panel.SetActive(false));
        return panel;
    }

    private static GameObject TipPanel(RectTransform root, OutGameSceneManager manager)
    {
        var card = Dialog(root, "Tip Panel", "Tip Jar", out var panel);
        HudUi.Label(card, "Body", "Watch a video for a big tip", new Vector2(40, 160), new Vector2(760, 160), 44, HudUi.Ink);
        var watch = HudUi.BigButton(card, "Watch", "+" + OutGameSceneManager.TipReward, new Vector2(220, 380), new Vector2(400, 130), HudUi.Orange);
        watch.onClick.AddListener(manager.tipreward);
        return panel;
    }

    private static GameObject NameCardPanel(RectTransform root, OutGameSceneManager manager, CoffeeShopHud hud)
    {
        var card = Dialog(root, "Name Card Panel", "Name Card", out var panel, height: 860);
        NameCardPages.Build(card, new Vector2(70, 150));
        var save = HudUi.BigButton(card, "Save", "Save", new Vector2(220, 660), new Vector2(400, 130), HudUi.Blue);
        hud.nameCardClose = HudUi.BigButton(card, "Close", "X", new Vector2(720, 24), new Vector2(96, 96), HudUi.Locked, 50);
        var nameCard = panel.AddComponent<NameCard>();
        nameCard.panel = hud.topBar;
        nameCard.done = manager.done;
        nameCard.coffeeProgress = hud.progress;
        nameCard.idleNamepanel = panel;
        nameCard.cardSave = manager.cardSave;
        save.onClick.AddListener(nameCard.nameCard);
        return panel;
    }
}
