/*
 * Builds the whole HUD canvas in code and splits the references between two owners: counters,
 * level, tutorial, done badge and unlock notice go to the OutGameSceneManager, the rest to the
 * returned CoffeeShopHud. Build runs top to bottom and the order matters, because the name card
 * panel copies references that earlier steps have stored. The pop-up panels share Dialog, which
 * returns the card to fill and passes out the full-size holder to show or hide. The done badge,
 * the tutorial and these dialogs start hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>The coffee shop's HUD: money, boxes and level, the order bar, the joystick, the tutorial card and the station panels.</summary>
public sealed class CoffeeShopHud
{
    /// <summary>
    /// The fields are null only until Build has assigned them; get an instance from Build, as one
    /// made with the constructor alone has none of its parts.
    /// </summary>
    public GameObject topBar = null!, progress = null!;
    public GameObject playerUpgrade = null!, employeeUpgrade = null!;
    public GameObject tipPanel = null!, nameCardPanel = null!;
    /// <summary>
    /// Build adds no listener to this button; it is exposed for the code that holds the HUD.
    /// </summary>
    public Button nameCardClose = null!;
    public Engine.UI.Joystick joystick = null!;

    /// <summary>
    /// The manager has to exist with its cardSave already set, since NameCardPanel copies that
    /// value once.
    /// </summary>
    public static CoffeeShopHud Build(OutGameSceneManager manager)
    {
        var hud = new CoffeeShopHud();
        var root = Ui.Canvas("Coffee Shop HUD");
        var top = Ui.Place(root, "Top Bar", Vector2.Zero, new Vector2(1080, 420));
        // Stored before the name card panel is built, which takes this object as its panel
        // reference.
        hud.topBar = top.gameObject;
        manager.money = Ui.CounterPill(top, "Money", new Vector2(40, 60), Gold, 38, "$", GoldInk, out _);
        manager.box = Ui.CounterPill(top, "Boxes", new Vector2(380, 60), Crate, 14, "B", Color.white, out _);
        var level = Ui.Box(top, "Level", new Vector2(720, 60), new Vector2(320, 100), Card, 50, shadow: true);
        Ui.Label(level, "Caption", "Level", new Vector2(24, 0), new Vector2(160, 100), 44, Ink, TextAnchor.MiddleLeft);
        manager.levelnum = Ui.Label(level, "Number", "1", new Vector2(180, 0), new Vector2(116, 100), 54, Orange, TextAnchor.MiddleRight);
        var back = Ui.BigButton(top, "Back", "Race", new Vector2(40, 200), new Vector2(240, 110), Blue, 50);
        back.onClick.AddListener(manager.backtoMainGame);

        // Needed by NameCardPanel as well, so it has to be assigned before that call.
        hud.progress = OrderBar(root);
        var done = Ui.Box(root, "Done", new Vector2(330, 330), new Vector2(420, 70), Green, 35);
        Ui.Caption(done, "Label", "Shop open!", 40, Color.white);
        done.gameObject.SetActive(false);
        // The badge is handed over hidden, and the name card reads it back from the manager
        // further down.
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
        var card = Ui.Box(root, "Order Progress", new Vector2(330, 200), new Vector2(710, 100), Card, 50, shadow: true);
        // The track ends at x 464, leaving the space from 480 on for the count label.
        var fill = Ui.Bar(card, "Track", new Vector2(24, 30), new Vector2(440, 40), Track, Green);
        var bar = card.gameObject.AddComponent<CoffeeProgress>();
        bar.fill = fill;
        bar.progress = Ui.Label(card, "Count", "0/30", new Vector2(480, 0), new Vector2(200, 100), 44, Ink);
        return card.gameObject;
    }

    private static Engine.UI.Joystick Joystick(RectTransform root)
    {
        // The pad takes raycasts so that it can receive touches. Its corner radius of 150 is half
        // its side, which makes it a circle.
        var pad = Ui.Box(root, "Joystick", new Vector2(390, 1560), new Vector2(300, 300), Counter, 150, raycast: true);
        var stick = pad.gameObject.AddComponent<Engine.UI.Joystick>();
        stick.background = pad;
        stick.handle = Ui.Box(pad, "Handle", new Vector2(90, 90), new Vector2(120, 120), Card, 60);
        // Anchors and pivot move to the middle, so a handle offset of zero means the pad's centre
        // and a drag can be expressed as an offset from there. The position is reset afterwards
        // because the earlier one was measured from other anchors.
        stick.handle.anchorMin = stick.handle.anchorMax = stick.handle.pivot = new Vector2(0.5f);
        stick.handle.anchoredPosition = Vector2.Zero;
        return stick;
    }

    // The instruction text is the panel's second child, where the tutorial writes each step. It hangs
    // under the top bar: lower down it would hide the counter and its count, which the tutorial points at.
    private static GameObject Tutorial(RectTransform root)
    {
        var panel = Ui.Place(root, "Tutorial", new Vector2(140, 440), new Vector2(800, 110));
        // The card background has to be created before the caption: it is the first child, which
        // makes the instruction text the second.
        Ui.Paint(Ui.Fill(panel, "Card"), Card, 40);
        Ui.Caption(panel, "Instruction", "Unlock Coffee Machine", 50, Ink);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Contents belong on the returned card, whose coordinates they use; visibility belongs to the
    /// panel passed out, which also holds the card. Hiding only the card would leave the holder
    /// active.
    /// </summary>
    private static RectTransform Dialog(RectTransform root, string name, string title, out GameObject panel, float height = 560)
    {
        var holder = Ui.Fill(root, name);
        panel = holder.gameObject;
        // The card's middle stays at y 900 for any height: 560 starts at 620 and 860 starts at
        // 470.
        var card = Ui.Box(holder, "Card", new Vector2(120, 900 - height / 2), new Vector2(840, height), Card, 48, shadow: true);
        Ui.Label(card, "Title", title, new Vector2(0, 30), new Vector2(840, 100), 64, Ink);
        panel.SetActive(false);
        return card;
    }

    private static GameObject Notice(RectTransform root, string name, string title, string body)
    {
        var card = Dialog(root, name, title, out var panel);
        Ui.Label(card, "Body", body, new Vector2(40, 160), new Vector2(760, 160), 44, Ink);
        var ok = Ui.BigButton(card, "OK", "OK", new Vector2(270, 380), new Vector2(300, 130), Green);
        // The lambda captures the panel that Dialog passed out, so OK hides the whole notice and
        // it can be shown again later.
        ok.onClick.AddListener(() => panel.SetActive(false));
        return panel;
    }

    private static GameObject TipPanel(RectTransform root, OutGameSceneManager manager)
    {
        var card = Dialog(root, "Tip Panel", "Tip Jar", out var panel);
        Ui.Label(card, "Body", "Watch a video for a big tip", new Vector2(40, 160), new Vector2(760, 160), 44, Ink);
        // The caption is built from the manager's TipReward, so the amount shown follows that
        // value.
        var watch = Ui.BigButton(card, "Watch", "+" + OutGameSceneManager.TipReward, new Vector2(220, 380), new Vector2(400, 130), Orange);
        watch.onClick.AddListener(manager.tipreward);
        return panel;
    }

    private static GameObject NameCardPanel(RectTransform root, OutGameSceneManager manager, CoffeeShopHud hud)
    {
        // Taller than the default because the name card pages start at y 150 and the save button
        // sits at 660, below the end of a 560 card.
        var card = Dialog(root, "Name Card Panel", "Name Card", out var panel, height: 860);
        NameCardPages.Build(card, new Vector2(70, 150));
        var save = Ui.BigButton(card, "Save", "Save", new Vector2(220, 660), new Vector2(400, 130), Blue);
        hud.nameCardClose = Ui.BigButton(card, "Close", "X", new Vector2(720, 24), new Vector2(96, 96), Locked, 50);
        // The component sits on the panel itself and also receives it as idleNamepanel. It shares
        // the top bar, badge and progress objects with the HUD, so changes it makes to them show
        // there.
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
