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
        var frame = Ui.Root("Banner");
        frame.anchorMin = frame.anchorMax = new Vector2(0.5f, 0);
        frame.pivot = new Vector2(0.5f, 0);
        Ui.Paint(frame, GamePalette.Ink, 0, raycast: true);
        frame.gameObject.AddComponent<Banner>();

        var ad = Ui.Rect(frame, "Ad", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(-640, 80), Vector2.Zero);
        Ui.Paint(ad, GamePalette.Cream, 6, raycast: true);
        ad.gameObject.AddComponent<TestBanner>();
        Ui.Label(Ui.Fill(ad, "Text"), "Test Banner", 22, GamePalette.Ink, TextAnchor.MiddleCenter, bold: true);
        return frame.gameObject;
    }

    // Covers the whole screen and takes every press, as a real full-screen advert does.
    private static GameObject BuildFullScreen()
    {
        var root = Ui.Root("FullScreen");
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        Ui.Paint(root, Backdrop, 0, raycast: true);
        var placeholder = root.gameObject.AddComponent<TestFullScreen>();

        var card = Ui.Rect(root, "Card", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(440, 360), Vector2.Zero);
        Ui.Paint(card, GamePalette.Cream, 24, raycast: true);
        Ui.Label(Ui.Row(card, "Kind", 24, 28, 24), "TEST ADVERT", 18, GamePalette.Caramel, TextAnchor.MiddleCenter, bold: true);
        var hint = Ui.Label(Ui.Row(card, "Hint", 70, 110, 24), "", 28, GamePalette.Ink, TextAnchor.MiddleCenter, bold: true);
        hint.supportRichText = true;
        placeholder.hint = hint;

        placeholder.reward = Ui.FlatButton(Ui.Row(card, "Reward", 200, 60, 60), "Get reward", Green, TextSize);
        placeholder.reward.gameObject.SetActive(false);
        placeholder.close = Ui.FlatButton(Ui.Row(card, "Close", 280, 52, 120), "Close", GamePalette.Ink, TextSize);
        return root.gameObject;
    }
}
