/*
 * Assembles the debug canvas in code and stores the parts that DebugManager works with in its
 * fields. Build creates the manager before the panel and the open button, because their click
 * handlers are bound to its methods. The panel is stacked from the top with a running offset, and
 * its height is set last from where that offset ends. Open and close buttons share one handler,
 * OnClickDebugPanel, and the panel starts inactive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Platform.Android;
using static Game.Content.DebugPanel.DebugUi;

namespace Game.Content.DebugPanel;

/// <summary>
/// The ads debug panel as a scene holds it: a screen-space canvas in pixels with the button that
/// opens the panel, the frame-rate label, and the panel with its texts and test buttons. The four
/// timer texts sit under the panel's first child, in its fourth child, where the panel finds them.
/// </summary>
public static class DebugPanelBuilder
{
    public const int SortingOrder = 20000;
    private const float Margin = 16;
    private const float RowHeight = 30;
    private const float ButtonHeight = 48;
    private const float ButtonGap = 10;

    /// <param name="developerAidsShown">Whether the open button (in builds that are not debug builds) and the frame-rate label show from the start.</param>
    public static DebugManager Build(bool developerAidsShown)
    {
        // Registers the placeholder adverts in the current world, so World.Current must already be
        // the world this panel is built for.
        AdPlaceholderTemplates.Register(World.Current);

        var root = Ui.Root("Ads Debug");
        root.gameObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.gameObject.AddComponent<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        var manager = root.gameObject.AddComponent<DebugManager>();

        manager.fps = FpsLabel(root);
        manager.fps.SetActive(developerAidsShown);
        manager.debugPanel = PanelObject(root, manager);
        manager.button = OpenButton(root, manager).gameObject;
        manager.button.SetActive(developerAidsShown);
        return manager;
    }

    /// <summary>
    /// Anchor and pivot are both the top left corner, so the offset (12, -12) moves the button 12
    /// pixels right and 12 down.
    /// </summary>
    private static Button OpenButton(RectTransform root, DebugManager manager) =>
        Ui.FlatButton(Ui.Rect(root, "Debug Button", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(96, 44), new Vector2(12, -12)), "ADS", GamePalette.Caramel, TextSize, manager.OnClickDebugPanel);

    private static GameObject FpsLabel(RectTransform root)
    {
        var rect = Ui.Rect(root, "FPS", new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(150, 36), new Vector2(-12, -16));
        Ui.Paint(rect, Backdrop, 8, raycast: true);
        var fps = rect.gameObject.AddComponent<FPS>();
        fps.fpsText = Ui.Label(Ui.Fill(rect, "Text", 6), "", 18, GamePalette.Cream, TextAnchor.MiddleCenter, bold: true);
        return rect.gameObject;
    }

    // Laid out from the top; the panel ends below its close button, clear of the banner placeholder.
    private static GameObject PanelObject(RectTransform root, DebugManager manager)
    {
        // The height of 0 is provisional; the real one is set at the end, once the rows have been
        // stacked.
        var panel = Ui.Row(root, "Debug Panel", 70, 0, Margin);
        Ui.Paint(panel, Card, 18, raycast: true);
        panel.gameObject.SetActive(false);

        var content = Ui.Fill(panel, "Content", Margin);
        Ui.Label(Ui.Row(content, "Title", 0, 36), "Ads debug", 26, GamePalette.Cream, TextAnchor.MiddleLeft, bold: true);
        manager.AdsProvider = Ui.Label(Ui.Row(content, "AdsProvider", 40, RowHeight), "", TextSize, Muted, TextAnchor.MiddleLeft);
        manager.reward = Ui.Label(Ui.Row(content, "Reward", 40 + RowHeight, RowHeight), "Test reward", TextSize, GamePalette.Cream, TextAnchor.MiddleLeft, bold: true);
        // With the present constants this is 112; the timers then end at 232, the buttons start at
        // 248 and the close button at 544.
        var top = 40 + 2 * RowHeight + 12;
        // Must stay the fourth row made under Content, since the timers are found by child
        // position; a new row belongs after it.
        Timers(Ui.Row(content, "Timers", top, 4 * RowHeight));
        top += 4 * RowHeight + 16;
        // Five is the length of the longer column below. A sixth entry would start at 5 * 58 =
        // 290, past this row's end, and run into the close button.
        const float buttonsHeight = 5 * (ButtonHeight + ButtonGap);
        Buttons(Ui.Row(content, "Buttons", top, buttonsHeight), manager);
        top += buttonsHeight + 6;
        Ui.FlatButton(Ui.Row(content, "Close", top, ButtonHeight), "Close panel", GamePalette.Ink, TextSize, manager.OnClickDebugPanel);
        // Adds the margin above and below Content: 544 + 48 + 32 = 624, so the close button ends
        // exactly at Content's lower edge.
        panel.sizeDelta = new Vector2(panel.sizeDelta.X, top + ButtonHeight + 2 * Margin);
        return panel.gameObject;
    }

    private static void Timers(RectTransform timers)
    {
        (string Name, string Caption)[] rows =
        [
            ("InterTime", "Since last interstitial (s)"),
            ("InterCd", "Interstitial cool-down (s)"),
            ("ForceTime", "Forced countdown left (s)"),
            ("ForceCd", "Forced countdown length (s)"),
        ];
        // Caption and value get rows at the same offset, one aligned left and the other right, so
        // they read as a single line.
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, caption) = rows[i];
            Ui.Label(Ui.Row(timers, name + " Label", i * RowHeight, RowHeight), caption, TextSize, Muted, TextAnchor.MiddleLeft);
            Ui.Label(Ui.Row(timers, name, i * RowHeight, RowHeight), "-", TextSize, GamePalette.Cream, TextAnchor.MiddleRight, bold: true);
        }
    }

    // The panel's own buttons on the left; the second set (AdsTest) on the right.
    private static void Buttons(RectTransform buttons, DebugManager manager)
    {
        var adsTest = buttons.gameObject.AddComponent<AdsTest>();
        adsTest.playerClassName = HostActivity.PlayerClassName;
        (string Caption, Action OnClick)[] left =
        [
            ("Rewarded", manager.ShowReward),
            ("Interstitial", manager.TestInterstitial),
            ("Forced countdown", manager.Test),
            ("Inspector + FPS", manager.OnClickFps),
            ("Add level", manager.AddLevel),
        ];
        (string Caption, Action OnClick)[] right =
        [
            ("Bridge panel", adsTest.ShoMediation),
            ("Interstitial", adsTest.ShowInterstitial),
            ("Banner", adsTest.ShowBanner),
            ("App open", adsTest.ShowOpenApp),
        ];
        // Index 0 is the "Rewarded" button, the one that gets RewardReady; putting another entry
        // first would move that component to the wrong button.
        Column(buttons, false, left, GamePalette.Caramel)[0].gameObject.AddComponent<RewardReady>();
        Column(buttons, true, right, GamePalette.Ink);
    }

    /// <summary>
    /// Returns the buttons in the order of the entries, which the caller relies on when it picks
    /// one by index.
    /// </summary>
    private static Button[] Column(RectTransform buttons, bool right, (string Caption, Action OnClick)[] entries, Color face)
    {
        var column = Half(buttons, right ? "AdsTest" : "Panel", right, 12);
        var made = new Button[entries.Length];
        for (var i = 0; i < entries.Length; i++)
            made[i] = Ui.FlatButton(Ui.Row(column, entries[i].Caption, i * (ButtonHeight + ButtonGap), ButtonHeight), entries[i].Caption, face, TextSize, entries[i].OnClick);
        return made;
    }
}
