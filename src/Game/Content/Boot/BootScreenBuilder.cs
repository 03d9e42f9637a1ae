using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Boot;

/// <summary>
/// The boot scene's loading screen and its boot component: the cup logo and title on the warm
/// backdrop, with either a "Loading..." line (<see cref="GameInit"/>) or the loading bar, the
/// splash picture and the privacy dialog (<see cref="LoadingProgress"/>). Everything is placed
/// from the screen's centre, so it stays centred in a window of any shape.
/// </summary>
public static class BootScreenBuilder
{
    public const string PrivacyPolicyUrl = "https://brewline.example/privacy";
    public const string TermsUrl = "https://brewline.example/terms";

    private static readonly Color Glow = Color.FromBytes(252, 246, 236);
    private static readonly Color Foam = Color.FromBytes(255, 244, 226);

    /// <summary>The boot component of that name with its screen; an unknown name is logged and gets <see cref="GameInit"/>.</summary>
    public static Behaviour PlaceBootComponent(string name)
    {
        if (name == nameof(LoadingProgress)) return PlaceLoadingProgress();
        if (name != nameof(GameInit)) Debug.LogWarning($"boot settings: no boot component \"{name}\"; the boot scene holds {nameof(GameInit)}");
        return PlaceGameInit();
    }

    private static GameInit PlaceGameInit()
    {
        var root = Screen("Boot");
        Ui.Label(Ui.Centred(root, "Loading", new Vector2(0, -330), new Vector2(800, 80)), "Loading...", 52, Ink);
        return root.gameObject.AddComponent<GameInit>();
    }

    private static LoadingProgress PlaceLoadingProgress()
    {
        var root = Screen("Boot");
        var progress = root.gameObject.AddComponent<LoadingProgress>();
        progress.num = Ui.Label(Ui.Centred(root, "Percent", new Vector2(0, -250), new Vector2(800, 70)), "0%", 46, Ink);
        progress.fill = Bar(root);
        var tip = Ui.Label(Ui.Centred(root, "Tip", new Vector2(0, -430), new Vector2(860, 60)), "Tip: steer through the gates to fill your cups!",
            36, Ink.WithAlpha(0.7f), bold: false);
        tip.gameObject.SetActive(false);
        progress.gameStart.Add(tip.gameObject);
        progress.splashScreen = Splash(root);
        progress.privacy = Privacy(root, out progress.noThanks, out progress.accept);
        return progress;
    }

    // The backdrop, a soft glow behind the logo, the cup logo and the title.
    private static RectTransform Screen(string name)
    {
        var root = Ui.Canvas(name);
        Ui.Paint(Ui.Fill(root, "Backdrop"), Cream, 0, raycast: true);
        Ui.Paint(Ui.Centred(root, "Glow", new Vector2(0, 290), new Vector2(480, 480)), Glow, 240);
        Cup(Ui.Centred(root, "Logo", new Vector2(0, 290), new Vector2(300, 380)), Orange, Card, Ink, Ink.WithAlpha(0.2f));
        Ui.Label(Ui.Centred(root, "Title", new Vector2(0, -40), new Vector2(900, 140)), "Brewline", 124, Ink);
        Ui.Label(Ui.Centred(root, "Tagline", new Vector2(0, -135), new Vector2(900, 60)), "Run. Stack. Serve.", 42, Ink.WithAlpha(0.65f), bold: false);
        return root;
    }

    /// <summary>A takeaway cup with a sleeve, a lid and three wisps of steam, filling the rectangle (300 x 380).</summary>
    private static void Cup(RectTransform logo, Color sleeve, Color body, Color lid, Color steam)
    {
        for (var i = 0; i < 3; i++)
            Ui.Box(logo, "Steam " + (i + 1), new Vector2(92 + i * 48, i == 1 ? 0 : 14), new Vector2(22, 60), steam, 11);
        Ui.Box(logo, "Body", new Vector2(50, 130), new Vector2(200, 250), body, 36, shadow: true);
        Ui.Box(logo, "Sleeve", new Vector2(50, 200), new Vector2(200, 100), sleeve, 12);
        Ui.Label(logo, "Mark", "B", new Vector2(50, 200), new Vector2(200, 100), 72, Color.white);
        Ui.Box(logo, "Lid", new Vector2(30, 100), new Vector2(240, 50), lid, 25);
        Ui.Box(logo, "Lid Top", new Vector2(80, 78), new Vector2(140, 34), lid, 17);
    }

    /// <summary>The bar's track and its green fill; returns the fill.</summary>
    private static Image Bar(RectTransform root)
    {
        var track = Ui.Centred(root, "Bar", new Vector2(0, -330), new Vector2(720, 64));
        Ui.Paint(track, Track, 32);
        var fill = Ui.Paint(Ui.Fill(track, "Fill", 8), Green, 24);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        return fill;
    }

    // The splash picture covers the loading screen until it is hidden; it starts hidden.
    private static GameObject Splash(RectTransform root)
    {
        var splash = Ui.Fill(root, "Splash");
        Ui.Paint(splash, Espresso, 0, raycast: true);
        Cup(Ui.Centred(splash, "Logo", new Vector2(0, 180), new Vector2(300, 380)), Orange, Foam, Foam.WithAlpha(0.85f), Foam.WithAlpha(0.35f));
        Ui.Label(Ui.Centred(splash, "Title", new Vector2(0, -90), new Vector2(900, 140)), "BREWLINE", 112, Foam);
        Ui.Label(Ui.Centred(splash, "Studio", new Vector2(0, -180), new Vector2(900, 60)), "G A M E S", 40, Orange);
        splash.gameObject.SetActive(false);
        return splash.gameObject;
    }

    // A dimmed screen that catches every tap, with the dialog card: title band, text with links, two buttons.
    private static GameObject Privacy(RectTransform root, out Button noThanks, out Button accept)
    {
        var privacy = Ui.Fill(root, "Privacy");
        Ui.Paint(privacy, Dim, 0, raycast: true);
        var holder = Ui.Centred(privacy, "Dialog", Vector2.Zero, new Vector2(880, 900));
        var card = Ui.Box(holder, "Card", Vector2.Zero, new Vector2(880, 900), Card, 48, shadow: true);
        var header = Ui.Box(card, "Header", Vector2.Zero, new Vector2(880, 150), Orange, 48);
        Ui.Box(header, "Header Base", new Vector2(0, 100), new Vector2(880, 50), Orange, 0);
        Ui.Caption(header, "Title", "Your Privacy", 64, Color.white);

        var body = Ui.Label(card, "Text", "We save your progress on this device and use it, with anonymous usage data, to improve the game "
            + "and to show adverts.\n\nPlease read our <link=" + PrivacyPolicyUrl + "><color=#3A86DE><b>Privacy Policy</b></color></link> and <link="
            + TermsUrl + "><color=#3A86DE><b>Terms of Service</b></color></link>.\n\nTap Accept if you agree.",
            new Vector2(60, 200), new Vector2(760, 460), 40, Ink, TextAnchor.UpperLeft);
        body.fontStyle = FontStyle.Normal;
        body.lineSpacing = 1.15f;
        body.raycastTarget = true;
        body.gameObject.AddComponent<HyperLink>();

        noThanks = Ui.BigButton(card, "No Thanks", "No Thanks", new Vector2(60, 700), new Vector2(360, 140), Locked, 52);
        accept = Ui.BigButton(card, "Accept", "Accept", new Vector2(460, 700), new Vector2(360, 140), Green, 56);
        privacy.gameObject.SetActive(false);
        return privacy.gameObject;
    }
}
