using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Game.Content.DebugPanel.DebugUi;

namespace Game.Content.DebugPanel;

/// <summary>
/// The test SDK's placeholder adverts, "Banner" and "FullScreen": templates the ads debug panel
/// makes under its own screen-space canvas.
/// </summary>
public static class AdPlaceholderTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(DebugManager.BannerTemplate, BuildBanner);
        world.Templates.Register(DebugManager.FullScreenTemplate, BuildFullScreen);
    }

    // A frame along the bottom edge, wider than the screen, holding the advert itself; both size
    // themselves from the screen width when they appear.
    private static GameObject BuildBanner()
    {
        var frame = Root("Banner");
        frame.anchorMin = frame.anchorMax = new Vector2(0.5f, 0);
        frame.pivot = new Vector2(0.5f, 0);
        Panel(frame, Espresso);
        frame.gameObject.AddComponent<Banner>();

        var ad = Rect("Ad", frame, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(-640, 80), Vector2.Zero);
        Panel(ad, Cream, 6);
        ad.gameObject.AddComponent<TestBanner>();
        Label(Fill("Text", ad), "Test Banner", Espresso, TextAnchor.MiddleCenter, 22, bold: true);
        return frame.gameObject;
    }

    // Covers the whole screen and takes every press, as a real full-screen advert does.
    private static GameObject BuildFullScreen()
    {
        var root = Root("FullScreen");
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        Panel(root, Backdrop);
        var placeholder = root.gameObject.AddComponent<TestFullScreen>();

        var card = Rect("Card", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(440, 360), Vector2.Zero);
        Panel(card, Cream, 24);
        Label(Row("Kind", card, 24, 28, 24), "TEST ADVERT", Caramel, TextAnchor.MiddleCenter, 18, bold: true);
        var hint = Label(Row("Hint", card, 70, 110, 24), "", Espresso, TextAnchor.MiddleCenter, 28, bold: true);
        hint.supportRichText = true;
        placeholder.hint = hint;

        placeholder.reward = Button(Row("Reward", card, 200, 60, 60), "Get reward", Green);
        placeholder.reward.gameObject.SetActive(false);
        placeholder.close = Button(Row("Close", card, 280, 52, 120), "Close", Espresso);
        return root.gameObject;
    }
}
