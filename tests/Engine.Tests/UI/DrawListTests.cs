using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class DrawListTests
{
    // A panel under the canvas and a badge under the panel, each turned (degrees about z) and scaled.
    public static TheoryData<float, Vector3, float, Vector3> Poses => new()
    {
        { 0, Vector3.One, 0, Vector3.One },
        { 0, new Vector3(0.5f, 2, 1), 0, new Vector3(1.5f, 1.5f, 1) },
        { 90, Vector3.One, 0, Vector3.One },
        { 30, new Vector3(1.2f, 0.7f, 1), -45, new Vector3(2, 2, 1) },
        { 0, Vector3.One, 17, new Vector3(-1, 1, 1) },
    };

    [Theory, MemberData(nameof(Poses))]
    public void Each_graphic_is_drawn_over_the_bounds_its_transforms_give(float panelTurn, Vector3 panelScale, float badgeTurn, Vector3 badgeScale)
    {
        using var ui = new UiScene(540, 960);
        var panel = UiScene.Rect("Panel", ui.Root, new Vector2(600, 300), new Vector2(-33.3f, 71.9f));
        panel.localEulerAngles = new Vector3(0, 0, panelTurn);
        panel.localScale = panelScale;
        UiScene.With<Image>(panel);
        var badge = UiScene.Rect("Badge", panel, new Vector2(90.5f, 41.25f), new Vector2(123.4f, -56.7f));
        badge.anchorMin = badge.anchorMax = new Vector2(0.8f, 0.3f);
        badge.localEulerAngles = new Vector3(0, 0, badgeTurn);
        badge.localScale = badgeScale;
        UiScene.With<Text>(badge).text = "New";
        ui.Step();

        var items = ui.Canvas.drawItems;
        Assert.Equal(2, items.Count);
        Assert.Equal(BoundsByTransformPoint(panel), items[0].screenRect);
        Assert.Equal(BoundsByTransformPoint(badge), items[1].screenRect);
        Assert.Equal(items[1].screenRect, badge.worldRect);
    }

    /// <summary>The world bounds worked out from the general transform of the corners.</summary>
    private static Rect BoundsByTransformPoint(RectTransform rect)
    {
        var r = rect.rect;
        Span<Vector3> corners = [rect.TransformPoint(new Vector3(r.xMin, r.yMin, 0)), rect.TransformPoint(new Vector3(r.xMax, r.yMax, 0))];
        return Rect.MinMax(
            new Vector2(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[0].Y, corners[1].Y)),
            new Vector2(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[0].Y, corners[1].Y)));
    }

    [Fact]
    public void Resizing_an_ancestor_moves_the_anchored_descendants_hidden_ones_too()
    {
        using var ui = new UiScene();
        var window = UiScene.Rect("Window", ui.Root, new Vector2(400, 200));
        var body = UiScene.Rect("Body", window, new Vector2(-20, -20));
        body.anchorMin = Vector2.Zero;
        body.anchorMax = Vector2.One;
        var close = UiScene.Rect("Close", body, new Vector2(30, 30), new Vector2(-5, -5));
        close.anchorMin = close.anchorMax = close.pivot = Vector2.One;
        UiScene.With<Image>(close);
        var tip = UiScene.Rect("Tip", body, new Vector2(50, 20), new Vector2(5, 5));
        tip.anchorMin = tip.anchorMax = tip.pivot = Vector2.Zero;
        tip.gameObject.SetActive(false);
        ui.Step();

        window.sizeDelta = new Vector2(800, 600);
        ui.Step();

        // The window spans 140..940 by 660..1260 on the 1080 x 1920 screen; the body is 10 inside it.
        RectLayoutTests.AssertRect(new Rect(895, 1215, 30, 30), close.worldRect);
        RectLayoutTests.AssertRect(new Rect(895, 1215, 30, 30), ui.Canvas.drawItems[0].screenRect);
        tip.gameObject.SetActive(true);
        RectLayoutTests.AssertRect(new Rect(155, 675, 50, 20), tip.worldRect);
    }

    public enum Write { AncestorMoved, AncestorScaled, AncestorTurned, MovedToAnotherParent, Resized }

    [Theory]
    [InlineData(Write.AncestorMoved)]
    [InlineData(Write.AncestorScaled)]
    [InlineData(Write.AncestorTurned)]
    [InlineData(Write.MovedToAnotherParent)]
    [InlineData(Write.Resized)]
    public void A_graphic_still_for_frames_is_drawn_where_it_now_is_after_a_write_above_it(Write write)
    {
        using var ui = new UiScene(540, 960);
        var window = UiScene.Rect("Window", ui.Root, new Vector2(600, 300));
        var other = UiScene.Rect("Other", ui.Root, new Vector2(200, 200), new Vector2(150, -300));
        var panel = UiScene.Rect("Panel", window, new Vector2(300, 100), new Vector2(20, 10));
        var badge = UiScene.Rect("Badge", panel, new Vector2(40, 20), new Vector2(-30, 5));
        var image = UiScene.With<Image>(badge);
        ui.Step(3);
        var before = badge.worldRect;

        switch (write)
        {
            case Write.AncestorMoved: window.localPosition += new Vector3(7, -11, 0); break;
            case Write.AncestorScaled: window.localScale = new Vector3(1.5f, 0.5f, 1); break;
            case Write.AncestorTurned: panel.localEulerAngles = new Vector3(0, 0, 30); break;
            case Write.MovedToAnotherParent: panel.SetParent(other, false); break;
            case Write.Resized: badge.sizeDelta = new Vector2(60, 30); break;
        }
        ui.Step();

        Assert.NotEqual(before, badge.worldRect);
        Assert.Equal(BoundsByTransformPoint(badge), badge.worldRect);
        Assert.Equal(badge.worldRect, ui.Canvas.drawItems.Single(item => item.graphic == image).screenRect);
    }

    [Fact]
    public void Laying_out_and_listing_a_busy_canvas_allocates_nothing()
    {
        using var ui = new UiScene();
        var (_, content) = ScrollRectTests.List(ui, rows: 8);
        for (var i = 0; i < content.childCount; i++)
            UiScene.With<Text>(UiScene.Rect("Label", content.GetChild(i), new Vector2(200, 40))).text = $"<b>Row</b> {i}";
        var faded = UiScene.With<CanvasGroup>(UiScene.Rect("Faded", ui.Root, new Vector2(300, 300)));
        faded.alpha = 0.5f;
        UiScene.With<Image>(UiScene.Rect("Hidden", faded.transform, new Vector2(10, 10))).gameObject.SetActive(false);
        ui.Step();

        for (var i = 0; i < 100; i++) ui.Ui.EndUpdate();
        // Each window is a thousand frames; a one-off of the runtime's own (code swapped for faster
        // code on a busy machine) touches one window at most.
        var fewest = long.MaxValue;
        for (var window = 0; window < 3 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++) ui.Ui.EndUpdate();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.Equal(8 * 2, ui.Canvas.drawItems.Count(item => item.clipped));   // each row's image and label, inside the list's mask
    }
}
