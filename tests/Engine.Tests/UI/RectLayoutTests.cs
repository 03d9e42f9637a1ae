/*
 * Checks the arithmetic that turns anchors, pivot, position and size delta into a rectangle, and
 * the canvas scale applied on top of it. The tests build a parent and child under a `UiScene`
 * canvas, change properties, and compare `worldRect`, which is in screen pixels with the origin at
 * the lower left, or the local `rect` in canvas units. Some read values back without a step, so
 * those properties must be right as soon as they are written. `AssertRect` supplies the tolerance
 * and is also used by `HiddenPanelTests`.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests
{
    // Parent: 400 x 200, centred on a 1080 x 1920 screen (so its lower-left corner is at 340, 860).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new Rect(490, 935, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new Rect(350, 880, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50), new Rect(630, 1000, 100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(100, 50), new Rect(340, 1010, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new Rect(340, 860, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new Rect(350, 880, 380, 160) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 30), new Rect(340, 865, 400, 30) },
        { new(0.5f, 0), new(0.5f, 1), new(1, 0.5f), Vector2.Zero, new(60, 0), new Rect(480, 860, 60, 200) },
    };

    /// <summary>
    /// Third row traced: the parent's top-right corner is (740, 1060), the position moves the pivot
    /// to (730, 1050), and a top-right pivot puts the lower-left corner a full size away, at (630,
    /// 1000). Where the anchors differ on an axis, the size is the anchor span plus the delta: 400
    /// - 20 = 380 in the sixth row.
    /// </summary>
    [Theory, MemberData(nameof(Layouts))]
    public void Anchors_and_pivot_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiScene();
        var parent = UiScene.Rect("Parent", ui.Root, new Vector2(400, 200));
        var child = UiScene.Rect("Child", parent, size);
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.anchoredPosition = position;
        ui.Step();

        AssertRect(expected, child.worldRect);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parent_resizes()
    {
        using var ui = new UiScene();
        var parent = UiScene.Rect("Parent", ui.Root, new Vector2(400, 200));
        var child = UiScene.Rect("Child", parent, Vector2.Zero);
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(1, 1);
        child.pivot = new Vector2(0.5f, 1);
        child.sizeDelta = new Vector2(0, 40);
        // Resized after the child is set up and before the step. The parent now spans (240, 810)
        // to (840, 1110), and the child hangs 40 down from its top edge, so its lower edge is at
        // 1070.
        parent.sizeDelta = new Vector2(600, 300);
        ui.Step();

        AssertRect(new Rect(240, 1070, 600, 40), child.worldRect);
    }

    [Fact]
    public void Size_with_current_anchors_and_offsets_agree()
    {
        using var ui = new UiScene();
        var parent = UiScene.Rect("Parent", ui.Root, new Vector2(400, 200));
        var child = UiScene.Rect("Child", parent, Vector2.Zero);
        child.anchorMin = new Vector2(0.25f, 0);
        child.anchorMax = new Vector2(0.75f, 1);
        // The anchors span half of the parent's 400, so a width of 150 is stored as a delta of 150
        // - 200 = -50.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150);
        Assert.Equal(150, child.rect.width, 3);
        Assert.Equal(-50, child.sizeDelta.X, 3);

        child.offsetMin = new Vector2(10, 10);
        child.offsetMax = new Vector2(-10, -10);
        // Offsets are measured from the anchor corners: the 200 x 200 span loses 10 on all four
        // sides. No step has run, so the size follows directly from the writes.
        Assert.Equal(new Vector2(180, 180), child.rect.size);
    }

    [Fact]
    public void A_write_to_the_local_position_is_read_back_as_the_anchored_position()
    {
        using var ui = new UiScene();
        var parent = UiScene.Rect("Parent", ui.Root, new Vector2(400, 200));
        var arrow = UiScene.Rect("Arrow", parent, new Vector2(20, 20), new Vector2(-90, 0));
        // Replaces the anchored position of -90 set at creation. The step must not put the old
        // value back, and with centred anchors and pivots the local and anchored positions are the
        // same number.
        arrow.localPosition = new Vector3(150, 0, 0);   // as a tween of the local x would
        ui.Step();

        Assert.Equal(new Vector2(150, 0), arrow.anchoredPosition);
        Assert.Equal(150, arrow.localPosition.X, 3);
    }

    /// <summary>
    /// The reference is 1080 x 1920. A match of 0 scales by width, 1280 / 1080 = 1.18519, and a
    /// match of 1 by height, 1024 / 1920 = 0.53333.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1280, 1024, 0f, 1.18519f)]
    [InlineData(1280, 1024, 1f, 0.53333f)]
    public void The_canvas_scales_from_the_reference_resolution(float width, float height, float match, float expected)
    {
        using var ui = new UiScene(width, height);
        ui.Canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        ui.Step();

        Assert.Equal(expected, ui.Canvas.scaleFactor, 4);
        // Whatever the scale, the root covers the screen in pixels.
        AssertRect(new Rect(0, 0, width, height), ui.Root.worldRect);
    }

    /// <summary>
    /// The holder's position and scale must not reach the canvas's rectangle, yet the canvas stays
    /// its child. At 540 x 960 the scale is 0.5, so the root measures 1080 x 1920 in its own units
    /// while covering 540 x 960 pixels.
    /// </summary>
    [Fact]
    public void A_screen_canvas_under_a_moved_and_scaled_object_still_covers_the_screen()
    {
        using var ui = new UiScene(540, 960);
        var holder = new GameObject("UI Root");
        holder.transform.position = new Vector3(7, -3, 2);
        holder.transform.localScale = new Vector3(2, 2, 2);
        ui.Root.SetParent(holder.transform, false);
        ui.Step();

        AssertRect(new Rect(0, 0, 540, 960), ui.Root.worldRect);
        Assert.Same(holder.transform, ui.Root.parent);
        Assert.Equal(new Vector2(1080, 1920), ui.Root.rect.size);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Compares the four components separately, within 0.01, to allow for float rounding. A NaN
        // in one of them fails too, since a comparison with NaN is false.
        Assert.True(MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
