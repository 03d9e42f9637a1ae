/*
 * Builds a card, a caption and a big button from one style, then checks that the shadow, font
 * style, shade and label colour all come from it. The second half taps the button through the
 * headless scene and counts its click events.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class UiKitTests
{
    private static readonly UiStyle Style = new()
    {
        Shadow = Color.red,
        ShadowDrop = 20,
        ButtonShade = new Color(0.5f, 0.5f, 0.5f),
        ButtonInk = Color.black,
        BoldLabels = false,
    };

    [Fact]
    public void What_the_kit_builds_wears_the_style_it_was_given_and_a_big_button_takes_a_tap()
    {
        using var ui = new UiScene();
        var kit = new UiKit(Style);

        var card = kit.Box(ui.Root, "Card", new Vector2(100, 100), new Vector2(200, 100), Color.white, 10, shadow: true);
        var label = kit.Caption(card, "Title", "Hello", 40, Color.blue);
        var pressed = 0;
        var button = kit.BigButton(ui.Root, "Play", "PLAY", new Vector2(340, 900), new Vector2(400, 120), Color.green);
        button.onClick.AddListener(() => pressed++);
        ui.Step();

        var shadow = ui.Root.Find("Card Shadow")!;
        Assert.Equal(Color.red, shadow.GetComponent<Image>()!.color);
        // World y grows upwards, so a drop of 20 puts the shadow's centre 20 units below the
        // card's.
        Assert.Equal(card.worldRect.center.Y - 20, ((RectTransform)shadow).worldRect.center.Y, 3);
        Assert.Equal(FontStyle.Normal, label.fontStyle);
        // The shade multiplies the button colour channel by channel: green (0, 1, 0) times 0.5
        // gives (0, 0.5, 0).
        Assert.Equal(new Color(0f, 0.5f, 0f), button.transform.Find("Shade")!.GetComponent<Image>()!.color);
        Assert.Equal(Color.black, button.GetComponentInChildren<Text>()!.color);

        ui.Tap(((RectTransform)button.transform).worldRect.center);
        Assert.Equal(1, pressed);
    }
}
