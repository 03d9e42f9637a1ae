/*
 * Changes the layout around a panel while it is inactive and checks that its badge still lands
 * where the anchors put it. `Build` makes the same panel twice under one window, and the theory
 * deactivates one, applies the same change to both and compares them through `AssertPlaced` before
 * and after showing. A second test covers a panel shown in the very frame its window resizes.
 * `Expected` works out the badge's rectangle from the window alone, so a mistake common to both
 * twins is still caught.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>
/// The layout passes over hidden panels whose placement cannot have changed; these are the ways it
/// can change while a panel is hidden, each checked against the panel's anchors and against a twin
/// that stayed shown throughout.
/// </summary>
public sealed class HiddenPanelTests
{
    public enum Change { ScreenResized, AncestorResized, BodyResizedInside, ChildMovedIn, MovedThenAncestorResized }

    /// <summary>A panel stretched over the window 10 units in, a body stretched 10 further in, a 30-unit badge in the body's top-right corner.</summary>
    private sealed record Panel(RectTransform Root, RectTransform Body, RectTransform Badge, Image Image);

    [Theory]
    [InlineData(Change.ScreenResized)]
    [InlineData(Change.AncestorResized)]
    [InlineData(Change.BodyResizedInside)]
    [InlineData(Change.ChildMovedIn)]
    [InlineData(Change.MovedThenAncestorResized)]
    public void A_panel_changed_while_hidden_is_placed_right_while_hidden_and_once_shown(Change change)
    {
        using var ui = new UiScene();
        // Stretched over 1080 x 1920, these deltas make the window 700 x 900, centred at (500,
        // 1020). Its top-right corner is (850, 1470), so the 30-unit badge starts at (800, 1420).
        var window = UiScene.Rect("Window", ui.Root, new Vector2(-380, -1020), new Vector2(-40, 60));
        window.anchorMin = Vector2.Zero;
        window.anchorMax = Vector2.One;
        var badgeOutside = change == Change.ChildMovedIn;
        var hidden = Build(window, "Hidden", badgeOutside);
        var shown = Build(window, "Shown", badgeOutside);
        hidden.Root.gameObject.SetActive(false);
        // Frames run before the change, so the hidden panel has already been through layout passes
        // while inactive.
        ui.Step(2);

        // Distance from the window's top-right corner to the badge's lower-left one: 10 for the
        // panel, 10 for the body, 30 for the badge itself.
        var inset = new Vector2(50, 50);
        switch (change)
        {
            case Change.ScreenResized:
                ui.Fixture.World.System<RenderingSystem>().SetScreenSize(720, 1600);
                break;
            case Change.AncestorResized:
                window.sizeDelta = new Vector2(-580, -720);
                break;
            case Change.BodyResizedInside:
                // The body's top-right offset was (-10, -10), so its corner moves in by a further
                // 20 and 15, which turns the inset of 50, 50 into 70, 65.
                hidden.Body.offsetMax = shown.Body.offsetMax = new Vector2(-30, -25);
                inset = new Vector2(70, 65);
                break;
            case Change.ChildMovedIn:
                hidden.Badge.SetParent(hidden.Body, false);
                shown.Badge.SetParent(shown.Body, false);
                break;
            case Change.MovedThenAncestorResized:
                // The step between the move and the resize gives layout a frame to take in the new
                // position. The 5 units must then survive the resize, leaving the badge 45 from
                // the window's right edge.
                hidden.Badge.localPosition += new Vector3(5, 0, 0);   // as a tween of the local x would
                shown.Badge.localPosition += new Vector3(5, 0, 0);
                ui.Step();
                window.sizeDelta = new Vector2(-580, -720);
                inset.X -= 5;
                break;
        }
        ui.Step();

        AssertPlaced(hidden, shown, ui, window, inset);   // as game code reads a hidden panel
        hidden.Root.gameObject.SetActive(true);
        // No step has run since the panel was activated, so its placement must already be right
        // before the next layout.
        AssertPlaced(hidden, shown, ui, window, inset);
        for (var frame = 0; frame < 2; frame++)
        {
            ui.Step();
            var drawn = ScreenRectOf(ui, hidden.Image);
            Assert.Equal(ScreenRectOf(ui, shown.Image), drawn);
            RectLayoutTests.AssertRect(Expected(ui, window, inset), drawn);
        }
    }

    /// <summary>
    /// Here the resize and the activation share one step, and there is no shown twin: the drawn and
    /// world rectangles are both held against the window's new corner.
    /// </summary>
    [Fact]
    public void A_panel_shown_in_the_frame_its_window_resizes_is_drawn_where_its_anchors_say()
    {
        using var ui = new UiScene();
        var window = UiScene.Rect("Window", ui.Root, new Vector2(700, 900));
        var hidden = Build(window, "Hidden", false);
        hidden.Root.gameObject.SetActive(false);
        ui.Step(2);

        window.sizeDelta = new Vector2(500, 1200);
        hidden.Root.gameObject.SetActive(true);
        ui.Step();

        RectLayoutTests.AssertRect(Expected(ui, window, new Vector2(50, 50)), ScreenRectOf(ui, hidden.Image));
        RectLayoutTests.AssertRect(Expected(ui, window, new Vector2(50, 50)), hidden.Badge.worldRect);
    }

    /// <summary>A badge built outside is a scene root, outside every canvas, until it is moved in.</summary>
    private static Panel Build(RectTransform window, string name, bool badgeOutside)
    {
        var panel = Stretched(name, window, 10);
        var body = Stretched(name + " Body", panel, 10);
        var badge = badgeOutside ? (RectTransform)GameObject.Create<RectTransform>(name + " Badge").transform : UiScene.Rect(name + " Badge", body, Vector2.Zero);
        badge.sizeDelta = new Vector2(30, 30);
        // Anchors and pivot share the body's top-right corner, so with a zero anchored position
        // the badge sits flush in it and follows it on a resize.
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        return new Panel(panel, body, badge, UiScene.With<Image>(badge));
    }

    private static RectTransform Stretched(string name, RectTransform parent, float inset)
    {
        // A stretched rectangle's size delta is added to its parent's size, so an inset of 10 on
        // both sides is -20.
        var rect = UiScene.Rect(name, parent, new Vector2(-2 * inset, -2 * inset));
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        return rect;
    }

    private static void AssertPlaced(Panel hidden, Panel shown, UiScene ui, RectTransform window, Vector2 inset)
    {
        Assert.Equal(shown.Badge.localPosition, hidden.Badge.localPosition);
        Assert.Equal(shown.Badge.anchoredPosition, hidden.Badge.anchoredPosition);
        Assert.Equal(shown.Badge.worldRect, hidden.Badge.worldRect);
        // Agreement with the twin is not enough, as both could be wrong alike; this checks the
        // place against the window too.
        RectLayoutTests.AssertRect(Expected(ui, window, inset), hidden.Badge.worldRect);
    }

    /// <summary>The badge's screen rectangle: inset from the window's top-right corner, 30 canvas units square.</summary>
    private static Rect Expected(UiScene ui, RectTransform window, Vector2 inset)
    {
        // World rectangles are in screen pixels while insets are in canvas units, hence the scale
        // on both the inset and the size.
        var scale = ui.Canvas.scaleFactor;
        var corner = window.worldRect.max;
        return new Rect(corner.X - inset.X * scale, corner.Y - inset.Y * scale, 30 * scale, 30 * scale);
    }

    private static Rect ScreenRectOf(UiScene ui, Graphic graphic)
    {
        foreach (var item in ui.Canvas.drawItems)
            if (ReferenceEquals(item.graphic, graphic)) return item.screenRect;
        // Failing here tells a panel missing from the draw list apart from one drawn in the wrong
        // place.
        throw new Xunit.Sdk.XunitException($"{graphic.name} is not drawn");
    }
}
