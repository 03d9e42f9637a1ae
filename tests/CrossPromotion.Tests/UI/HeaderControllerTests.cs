/*
 * Drives the points-centre header through real button clicks and engine frames. The Header helper
 * builds a panel in which PanelLayoutController switches the layouts and HeaderController reacts
 * by rebinding its buttons and swapping the goto sprite. Points changes arrive through
 * CrossPromotionCore's UserData and are played as animations, so those tests must step the host
 * before they look at the label. All panels of a test live in the one world held by _module.
 */
using System.Globalization;
using System.Numerics;
using CrossPromotion.Core;
using CrossPromotion.Tests.Support;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.Tests.UI;

public sealed class HeaderControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// world, which Dispose then takes down.
    /// </summary>
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    [Fact]
    public void The_buttons_follow_the_layout_and_the_main_layout_leaves_them_as_they_were()
    {
        var (layouts, header) = Header();
        var shown = new List<PanelLayoutController.LayoutType>();
        layouts.OnLayoutSwitch += shown.Add;

        layouts.ShowShopLayout();
        // The goto button pictures where it leads, not where the panel is: the info sprite in the
        // shop, the shop sprite in the info layout.
        Assert.Same(header.infoSprite, header.gotoButton!.GetComponent<Image>()!.sprite);
        header.gotoButton.onClick.Invoke();   // shop -> info
        Assert.Same(header.shopSprite, header.gotoButton.GetComponent<Image>()!.sprite);
        header.backButton!.onClick.Invoke();  // info -> shop
        header.gotoButton.onClick.Invoke();   // shop -> info
        header.gotoButton.onClick.Invoke();   // info -> shop
        header.backButton.onClick.Invoke();   // shop -> main
        header.gotoButton.onClick.Invoke();   // still bound as in the shop layout: main -> info

        // The last entry is the telling one. Going to the main layout rebinds nothing, so the goto
        // button keeps its shop binding and opens the info layout.
        Assert.Equal([PanelLayoutController.LayoutType.Shop, PanelLayoutController.LayoutType.Info, PanelLayoutController.LayoutType.Shop,
            PanelLayoutController.LayoutType.Info, PanelLayoutController.LayoutType.Shop, PanelLayoutController.LayoutType.Main,
            PanelLayoutController.LayoutType.Info], shown);
    }

    [Fact]
    public void Two_open_panels_each_follow_their_own_layouts()
    {
        var (first, firstHeader) = Header();
        var (second, secondHeader) = Header();

        second.ShowInfoLayout();
        secondHeader.backButton!.onClick.Invoke();

        Assert.True(second.transform.GetChild(0).Find("ShopLayout")!.gameObject.activeSelf);
        Assert.True(first.transform.GetChild(0).Find("MainLayout")!.gameObject.activeSelf);
        // The first panel never switched, so its goto button has not been given a sprite. Were the
        // layout event shared by all panels, the second one's switch would have set it.
        Assert.Null(firstHeader.gotoButton!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_points_change_counts_down_while_the_label_pulses_once()
    {
        var (_, header) = Header();
        var label = header.integralText!;
        // The count starts from the number the label shows, so this text sets the starting point
        // of 120.
        label.text = "120";

        CrossPromotionCore.Instance.UserData = new UserData { integral = 80 };
        // At 0.12 s the count must lie strictly between 80 and 120 with the label enlarged. By
        // 0.47 s in total both animations have to be over and the scale back at one.
        _module.Host.StepSeconds(0.12f);
        var midway = int.Parse(label.text, CultureInfo.CurrentCulture);
        Assert.InRange(midway, 81, 119);
        Assert.True(label.transform.localScale.X > 1.1f, $"pulsed to {label.transform.localScale.X}");
        _module.Host.StepSeconds(0.35f);

        Assert.Equal("80", label.text);
        TestUi.Near(Vector3.One, label.transform.localScale);
    }

    [Fact]
    public void A_label_that_shows_no_number_starts_at_the_new_count()
    {
        var (_, header) = Header();
        // "--" cannot be parsed, so there is no number to count from. Two frames are enough for
        // the final value, far fewer than a count would take.
        header.integralText!.text = "--";

        CrossPromotionCore.Instance.UserData = new UserData { integral = 75 };
        _module.Host.Step(2);

        Assert.Equal("75", header.integralText.text);
    }

    [Fact]
    public void A_nudge_shakes_the_points_pill_sideways_and_lets_it_land_where_it_was()
    {
        var (_, header) = Header();
        // The shake moves the label's parent, so the label travels along with its pill.
        var pill = header.integralText!.transform.parent!;
        var rest = pill.localPosition;

        header.NudgeIntegral();
        var seen = new List<Vector3>();
        // Ten frames are sampled because a single one could catch the pill close to its resting
        // place.
        for (var i = 0; i < 10; i++)
        {
            _module.Host.Step();
            seen.Add(pill.localPosition);
        }
        // The second nudge follows at once, perhaps while the first still moves the pill. It must
        // not take a displaced position as the place to land on, or the pill would drift with
        // repeated nudges.
        header.NudgeIntegral();
        _module.Host.StepSeconds(0.4f);

        Assert.Contains(seen, p => MathF.Abs(p.X - rest.X) > 0.5f);
        Assert.All(seen, p => Assert.Equal(rest.Y, p.Y, 3));
        TestUi.Near(rest, pill.localPosition);
    }

    /// <summary>A points-centre panel with its header: buttons with images, a label inside a pill, the two sprites.</summary>
    private (PanelLayoutController Layouts, HeaderController Header) Header()
    {
        var panel = TestUi.PointsCentre(_module);
        // The panel stays inactive while it is wired, so the components do not wake before the
        // buttons, label and sprites are assigned. Activating it and stepping one frame then
        // starts them together.
        panel.SetActive(false);
        var layouts = panel.AddComponent<PanelLayoutController>();
        var headerRect = (RectTransform)panel.transform.GetChild(0).Find("Header")!;
        var header = headerRect.gameObject.AddComponent<HeaderController>();
        header.backButton = TestUi.Element(headerRect, "Back").AddComponent<Button>();
        var goTo = TestUi.Element(headerRect, "Goto", image: true);
        header.gotoButton = goTo.AddComponent<Button>();
        var pill = TestUi.Element(headerRect, "Points", place: new Vector2(200, 0));
        header.integralText = TestUi.Element((RectTransform)pill.transform, "IntegralText").AddComponent<Text>();
        var picture = Texture2D.FromPixels(1, 1, [Color.white]);
        // Both sprites use the same one-pixel texture. The tests tell them apart by reference, so
        // their looks do not matter.
        header.shopSprite = Sprite.Create(picture);
        header.infoSprite = Sprite.Create(picture);
        panel.SetActive(true);
        _module.Host.Step();
        return (layouts, header);
    }
}
