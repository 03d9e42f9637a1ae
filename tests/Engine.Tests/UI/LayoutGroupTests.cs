/*
 * Checks how layout groups, size fitters and elements share out space, by building small trees in
 * a `UiScene`, running layout and reading the resulting rectangles. Layout runs either through
 * `ui.Step` or, where a test wants it at once, through
 * `LayoutRebuilder.ForceRebuildLayoutImmediate`; sizes read before that are still the ones given
 * at creation. `Element` and `FitBoth` set up the usual children and fitters. Two nested classes,
 * `CountingElement` and `StackGroup`, plug into the layout passes from outside the engine and
 * count the calls they receive.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    // A shop page: 1080 wide, cells 218 x 256, spacing 40, three columns, aligned to the upper centre.
    // Each cell's top-left corner relative to the page's top-left corner.
    public static TheoryData<int, Vector2[]> GridCases => new()
    {
        { 1, [new(431, 0)] },
        { 6, [new(173, 0), new(431, 0), new(689, 0), new(173, 296), new(431, 296), new(689, 296)] },
        { 7, [new(173, 0), new(431, 0), new(689, 0), new(173, 296), new(431, 296), new(689, 296), new(173, 592)] },
    };

    /// <summary>
    /// Three columns take 3 * 218 + 2 * 40 = 734, so the block starts at (1080 - 734) / 2 = 173 and
    /// columns are 258 apart. A single cell is centred as a block of one column, at (1080 - 218) /
    /// 2 = 431. The seventh cell starts a third row at 173: alignment centres the whole block, not
    /// the unfinished row.
    /// </summary>
    [Theory, MemberData(nameof(GridCases))]
    public void The_grid_places_cells_by_column_count_and_alignment(int count, Vector2[] topLefts)
    {
        using var ui = new UiScene();
        var page = UiScene.Rect("Page 1", ui.Root, new Vector2(1080, 1200));
        var grid = UiScene.With<GridLayoutGroup>(page);
        grid.cellSize = new Vector2(218, 256);
        grid.spacing = new Vector2(40, 40);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        // Created at 10 x 10, so the 218 x 256 asserted below can come from nothing but the grid.
        var cells = Enumerable.Range(0, count).Select(i => UiScene.Rect($"Slot {i}", page, new Vector2(10, 10))).ToArray();
        ui.Step();

        var pageRect = page.worldRect;
        for (var i = 0; i < count; i++)
        {
            var r = cells[i].worldRect;
            Assert.Equal(new Vector2(218, 256), r.size);
            // World y grows upwards while the expected corners count down from the page's top, so
            // y is the difference of the two upper edges.
            Assert.Equal(topLefts[i], new Vector2(r.xMin - pageRect.xMin, pageRect.yMax - r.yMax));
        }
        // Spacing lies between rows only: seven cells make three rows, 3 * 256 + 2 * 40 = 848.
        Assert.Equal(256 * CeilRows(count) + 40 * (CeilRows(count) - 1), grid.preferredHeight);
    }

    /// <summary>
    /// Integer division rounded up for three columns: 1 gives 1, 6 gives 2, 7 gives 3.
    /// </summary>
    private static int CeilRows(int count) => (count + 2) / 3;

    [Fact]
    public void A_horizontal_group_shares_the_surplus_by_flexible_size()
    {
        using var ui = new UiScene();
        var bar = UiScene.Rect("Bar", ui.Root, new Vector2(620, 100));
        var group = UiScene.With<HorizontalLayoutGroup>(bar);
        group.padding = new RectOffset(10, 10, 5, 5);
        group.spacing = 20;
        // With forced expansion off, the fixed item's flexible size of 0 keeps it out of the
        // sharing, and the surplus is split over 1 + 3 = 4 parts.
        group.childForceExpandWidth = false;
        var fixedItem = Element(bar, "Fixed", preferred: 100, flexible: 0);
        var one = Element(bar, "One", preferred: 100, flexible: 1);
        var three = Element(bar, "Three", preferred: 100, flexible: 3);
        ui.Step();

        // 600 inside the padding, 40 of spacing, 300 preferred: 260 left over, shared 1:3.
        Assert.Equal(100, fixedItem.rect.width, 3);
        // One part of the surplus is 260 / 4 = 65, giving 100 + 65 here and 100 + 3 * 65 = 295 for
        // the next.
        Assert.Equal(165, one.rect.width, 3);
        Assert.Equal(295, three.rect.width, 3);
        Assert.Equal(10, fixedItem.worldRect.xMin - bar.worldRect.xMin, 3);
        // Left padding 10, the fixed item's 100 and one spacing of 20.
        Assert.Equal(130, one.worldRect.xMin - bar.worldRect.xMin, 3);
        // Across the bar the item fills what the padding leaves: 100 - 5 - 5.
        Assert.Equal(90, three.rect.height, 3);
    }

    [Fact]
    public void A_vertical_group_with_a_size_fitter_grows_with_its_rows()
    {
        using var ui = new UiScene();
        var list = UiScene.Rect("List", ui.Root, new Vector2(500, 10));
        // With the pivot on the top edge, a change of height moves the bottom edge and leaves the
        // top where it is.
        list.pivot = new Vector2(0.5f, 1);
        var group = UiScene.With<VerticalLayoutGroup>(list);
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 20, 20);
        group.childForceExpandHeight = false;
        UiScene.With<ContentSizeFitter>(list).verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) Element(list, $"Row {i}", preferred: 80, flexible: 0, vertical: true);
        ui.Step();
        // Four rows, the three gaps between them and 20 of padding at both ends: 390, in place of
        // the 10 the list was created with.
        Assert.Equal(4 * 80 + 3 * 10 + 40, list.rect.height, 3);

        var hidden = list.GetChild(1).gameObject;
        hidden.SetActive(false);
        // Rebuilds at once, with no frame step. The inactive row gives up its gap as well as its
        // height, so the list drops by 90 to 300.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(3 * 80 + 2 * 10 + 40, list.rect.height, 3);
    }

    [Fact]
    public void A_text_reports_its_wrapped_height_to_a_fitter()
    {
        using var ui = new UiScene();
        var label = UiScene.Rect("Label", ui.Root, new Vector2(200, 10));
        var text = UiScene.With<Text>(label);
        text.fontSize = 20;
        text.text = "one two three four five six seven eight nine ten";
        UiScene.With<ContentSizeFitter>(label).verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Step();

        var lines = text.GetLayout().lines.Count;
        // Guards the next check: with a single line, the height would say nothing about wrapping.
        Assert.True(lines > 1, "the text should wrap at 200 wide");
        // At font size 20 a line is 24 high, so the fitted height is the line count times 24.
        Assert.Equal(lines * 24, label.rect.height, 3);
    }

    /// <summary>
    /// The ways a fitter can start to act: its component is added, it is enabled, or an inactive
    /// ancestor is shown.
    /// </summary>
    public enum FitterArrival { Added, Enabled, ObjectShown }

    /// <summary>
    /// The canvas first runs a frame with no active fitter in it, so the fitter's arrival itself
    /// has to bring layout into play. A later text change then shows that the fitter goes on
    /// working after that first frame.
    /// </summary>
    [Theory]
    [InlineData(FitterArrival.Added)]
    [InlineData(FitterArrival.Enabled)]
    [InlineData(FitterArrival.ObjectShown)]
    public void A_fitter_that_comes_into_a_canvas_of_plain_labels_sizes_its_text_from_the_next_frame(FitterArrival arrival)
    {
        using var ui = new UiScene();
        UiScene.With<Text>(UiScene.Rect("Title", ui.Root, new Vector2(300, 50))).text = "Shop";
        var badge = UiScene.Rect("Badge", ui.Root, new Vector2(100, 30));
        var label = UiScene.Rect("Label", badge, new Vector2(10, 10));
        var text = UiScene.With<Text>(label);
        text.fontSize = 20;
        text.text = "x2";
        ContentSizeFitter? fitter = null;
        // For `Added` the fitter stays null until after the first step; the other two cases create
        // it now and put it out of action, by its own flag or through its parent.
        if (arrival != FitterArrival.Added) fitter = FitBoth(label);
        if (arrival == FitterArrival.Enabled) fitter!.enabled = false;
        if (arrival == FitterArrival.ObjectShown) badge.gameObject.SetActive(false);
        ui.Step();
        // Nothing has driven the label yet, so it keeps its created size; without this the sizes
        // below could have been there from the start.
        Assert.Equal(new Vector2(10, 10), label.rect.size);

        if (arrival == FitterArrival.Added) FitBoth(label);
        if (arrival == FitterArrival.Enabled) fitter!.enabled = true;
        if (arrival == FitterArrival.ObjectShown) badge.gameObject.SetActive(true);
        ui.Step();
        var shortWidth = label.rect.width;
        Assert.Equal(text.preferredWidth, shortWidth, 3);
        Assert.Equal(text.preferredHeight, label.rect.height, 3);

        // Longer text with no further change to the fitter: the width must grow from `shortWidth`
        // to the new preferred width.
        text.text = "x2 coins";
        ui.Step();
        Assert.True(label.rect.width > shortWidth);
        Assert.Equal(text.preferredWidth, label.rect.width, 3);
    }

    private static ContentSizeFitter FitBoth(RectTransform rect)
    {
        var fitter = UiScene.With<ContentSizeFitter>(rect);
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return fitter;
    }

    /// <summary>An element of a game's own that works its sizes out in the input methods.</summary>
    private sealed class CountingElement : Behaviour, ILayoutElement
    {
        /// <summary>
        /// Raised once per call of the matching input method. The reported sizes are constants, so
        /// these counts are what the test observes.
        /// </summary>
        public int horizontalInputs, verticalInputs;
        public void CalculateLayoutInputHorizontal() => horizontalInputs++;
        public void CalculateLayoutInputVertical() => verticalInputs++;
        public float minWidth => -1;
        public float preferredWidth => -1;
        public float flexibleWidth => -1;
        public float minHeight => -1;
        public float preferredHeight => -1;
        public float flexibleHeight => -1;
        public int layoutPriority => 1;
    }

    /// <summary>
    /// No group or fitter is added in this scene, so the element has to be found on its own
    /// account. Three steps must give exactly three calls of both methods: a skipped frame or a
    /// second call within a frame would fail.
    /// </summary>
    [Fact]
    public void An_element_of_its_own_has_both_inputs_asked_each_frame_with_no_group_around()
    {
        using var ui = new UiScene();
        var element = UiScene.With<CountingElement>(UiScene.Rect("Gauge", ui.Root, new Vector2(100, 100)));
        ui.Step(3);

        Assert.Equal(3, element.horizontalInputs);
        Assert.Equal(3, element.verticalInputs);
    }

    /// <summary>A custom group: every child gets the container's full width and a fixed step down.</summary>
    private sealed class StackGroup : LayoutGroup
    {
        public int horizontalCalls, verticalCalls;

        /// <summary>
        /// Nothing to work out: row height and step are constants in `SetLayoutVertical`. The
        /// horizontal input method is not overridden, so the base class's version runs.
        /// </summary>
        public override void CalculateLayoutInputVertical() { }

        public override void SetLayoutHorizontal()
        {
            horizontalCalls++;
            // Axis 0 is horizontal: the child starts at the left padding and takes the rest of the
            // width, 300 - 5 - 5 = 290 in the test.
            foreach (var child in rectChildren) SetChildAlongAxis(child, 0, padding.left, rectTransform.rect.width - padding.horizontal);
        }

        public override void SetLayoutVertical()
        {
            verticalCalls++;
            // Axis 1 is measured down from the top edge. The step follows the index in
            // `rectChildren`, so a child left out of that list leaves no gap.
            for (var i = 0; i < rectChildren.Count; i++) SetChildAlongAxis(rectChildren[i], 1, padding.top + i * 50, 40);
        }
    }

    [Fact]
    public void A_custom_group_takes_part_in_both_passes_and_skips_inactive_children()
    {
        using var ui = new UiScene();
        var box = UiScene.Rect("Box", ui.Root, new Vector2(300, 300));
        var group = UiScene.With<StackGroup>(box);
        group.padding = new RectOffset(5, 5, 7, 0);
        var first = UiScene.Rect("First", box, new Vector2(1, 1));
        UiScene.Rect("Off", box, new Vector2(1, 1)).gameObject.SetActive(false);
        var second = UiScene.Rect("Second", box, new Vector2(1, 1));
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);

        Assert.True(group.horizontalCalls > 0 && group.verticalCalls > 0);
        Assert.Equal(290, second.rect.width, 3);
        // The inactive child lies between the two active ones but takes no place: the second is at
        // index 1, 7 + 50 = 57 down, where counting the inactive one would put it at 107.
        Assert.Equal(7 + 50, box.worldRect.yMax - second.worldRect.yMax, 3);
        Assert.Equal(7, box.worldRect.yMax - first.worldRect.yMax, 3);
    }

    /// <summary>
    /// Sets the preferred and flexible size along one axis, the width unless `vertical` is true,
    /// and leaves the other axis at the component's defaults. The 10 x 10 given at creation is a
    /// starting size for the group to replace.
    /// </summary>
    private static RectTransform Element(RectTransform parent, string name, float preferred, float flexible, bool vertical = false)
    {
        var rect = UiScene.Rect(name, parent, new Vector2(10, 10));
        var element = rect.gameObject.AddComponent<LayoutElement>();
        if (vertical) { element.preferredHeight = preferred; element.flexibleHeight = flexible; }
        else { element.preferredWidth = preferred; element.flexibleWidth = flexible; }
        return rect;
    }
}
