/*
 * Drives a vertical `ScrollRect` by its property, the wheel and drags, and checks where the
 * content ends up. `List` builds the view used throughout, and `AddRow` also lets a test grow the
 * content later. Two measures recur: the content's anchored y, which is the distance scrolled down
 * from the top, and the normalized position, which is 1 at the top and 0 at the end. Input is
 * queued or played through `UiScene` and takes effect as frames are stepped.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400 x 600 vertical list view whose content, pinned to the top, fits its rows of 100.</summary>
    internal static (ScrollRect view, RectTransform content) List(UiScene ui, int rows)
    {
        var viewRect = UiScene.Rect("List", ui.Root, new Vector2(400, 600));
        UiScene.With<Image>(viewRect);
        UiScene.With<RectMask2D>(viewRect);
        var content = UiScene.Rect("Content", viewRect, Vector2.Zero);
        // Anchored to the view's top edge with the pivot there too, so the content grows downwards
        // and an anchored y of 0 means scrolled to the top.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var group = UiScene.With<VerticalLayoutGroup>(content);
        group.childForceExpandHeight = false;
        UiScene.With<ContentSizeFitter>(content).verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < rows; i++) AddRow(content, i);
        var view = UiScene.With<ScrollRect>(viewRect);
        view.content = content;
        view.viewport = viewRect;
        view.horizontal = false;
        // Layout has to run before the list is handed back, or the content would still have no
        // height and the scroll range would be meaningless.
        ui.Step();
        return (view, content);
    }

    internal static void AddRow(RectTransform content, int i)
    {
        var row = UiScene.Rect($"Row {i}", content, new Vector2(10, 10));
        UiScene.With<Image>(row);
        // The preferred height is what the group and fitter add up, so ten rows make 1000; the 10
        // x 10 above is replaced by layout.
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
    }

    [Fact]
    public void The_list_starts_at_the_top_and_keeps_its_place_when_content_grows()
    {
        using var ui = new UiScene();
        var (view, content) = List(ui, rows: 10);
        Assert.Equal(1f, view.verticalNormalizedPosition, 3);

        view.verticalNormalizedPosition = 0;
        ui.Step();
        Assert.Equal(400, content.anchoredPosition.Y, 2);   // 1000 of content, 600 of view

        for (var i = 10; i < 14; i++) AddRow(content, i);
        ui.Step();
        // The same 400 scrolled now lies part way down 1400 of content: (1400 - 600 - 400) / 800.
        Assert.Equal(0.5f, view.verticalNormalizedPosition, 3);
        Assert.Equal(400, content.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// Three rows are 300 in a view of 600, so there is no range to scroll.
    /// </summary>
    [Fact]
    public void Short_content_reads_as_the_end_and_cannot_be_scrolled()
    {
        using var ui = new UiScene();
        var (view, content) = List(ui, rows: 3);
        // Everything is in view, so the bottom end is reached: a pager that loads more at 0 asks for the next page.
        Assert.Equal(0f, view.verticalNormalizedPosition, 3);
        // Clamped rather than elastic, so the wheel cannot carry the content past its limits even
        // for a moment.
        view.movementType = ScrollRect.MovementType.Clamped;
        ui.Input.SetPointer(new Vector2(540, 960), false);
        ui.Events.AddScroll(new Vector2(0, -3));
        ui.Step(2);
        Assert.Equal(0, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_moves_the_view_and_the_change_is_reported()
    {
        using var ui = new UiScene();
        var (view, content) = List(ui, rows: 10);
        var reported = new List<Vector2>();
        // Attached once `List` has settled the view, so changes made during set-up are not
        // recorded.
        view.onValueChanged.AddListener(reported.Add);
        ui.Input.SetPointer(new Vector2(540, 960), false);
        ui.Events.AddScroll(new Vector2(0, -2));   // wheel towards the player: further down the list
        ui.Step(2);

        Assert.Equal(2 * view.scrollSensitivity, content.anchoredPosition.Y, 2);
        Assert.NotEmpty(reported);
        // The content has 1000 - 600 = 400 to scroll and the wheel moved it 80, two notches of 40,
        // so the last report reads 0.8.
        Assert.Equal(1 - 80f / 400f, reported[^1].Y, 3);
    }

    [Fact]
    public void An_elastic_list_springs_back_after_being_pulled_past_its_end()
    {
        using var ui = new UiScene();
        var (view, content) = List(ui, rows: 10);
        // The view covers y from 660 to 1260, so both ends of the drag lie inside it. The pointer
        // moves down 200 from the top of the list, which pulls the content to a negative y.
        ui.Drag(new Vector2(540, 900), new Vector2(540, 700));
        Assert.True(content.anchoredPosition.Y < 0, "pulled down past the top");

        ui.Step(120);
        // Compared to zero decimals, so a small remainder of the spring's travel is accepted.
        Assert.Equal(0, content.anchoredPosition.Y, 0);
        Assert.Equal(1f, view.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_flick_keeps_moving_and_slows_down()
    {
        using var ui = new UiScene();
        // Thirty rows leave 3000 - 600 = 2400 to scroll, well beyond the 300 of the drag, so the
        // list has room to run on after release.
        var (view, content) = List(ui, rows: 30);
        ui.Drag(new Vector2(540, 700), new Vector2(540, 1000), steps: 3);
        var released = content.anchoredPosition.Y;
        ui.Step(10);
        var later = content.anchoredPosition.Y;
        Assert.True(later > released, "inertia carries the list on");
        ui.Step(600);
        // An exact comparison: the velocity has to reach zero, and a tiny remainder would fail.
        Assert.Equal(Vector2.Zero, view.velocity);
    }
}
