/*
 * Checks rich text parsing, link lookup, alignment, best fit and line breaking. The first test
 * calls `RichText.Parse` directly; the others put a `Text` in a `UiScene` and examine the result
 * of `GetLayout`, mostly without stepping a frame, so the layout must be available on request.
 * Glyph and line positions in that layout are measured from the rectangle's top-left corner with y
 * downwards, unlike world rectangles, where y goes up.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// Runs index into the visible text, after the tags are removed, so `Substring` on `visible`
    /// recovers the styled words. The size of 50% is taken from the base style's 40, giving 20.
    /// `&lt;wave&gt;` is not a known tag and stays as plain text.
    /// </summary>
    [Fact]
    public void Rich_text_tags_set_styles_and_disappear_from_the_visible_text()
    {
        var runs = new List<StyledRun>();
        var visible = RichText.Parse("Get <b>500</b> <color=#FF0000>coins</color> <size=50%>now</size> <link=\"shop\">here</link> <wave>!",
            new TextStyle(null, 40, false, false, null), runs);

        Assert.Equal("Get 500 coins now here <wave>!", visible);
        Assert.Contains(runs, r => visible.Substring(r.start, r.length) == "500" && r.style.bold);
        Assert.Contains(runs, r => visible.Substring(r.start, r.length) == "coins" && r.style.colour == Color.red);
        Assert.Contains(runs, r => visible.Substring(r.start, r.length) == "now" && r.style.size == 20);
        Assert.Contains(runs, r => visible.Substring(r.start, r.length) == "here" && r.style.link == "shop");
    }

    [Fact]
    public void The_link_under_a_point_is_found_on_the_line_that_holds_it()
    {
        using var ui = new UiScene();
        var rect = UiScene.Rect("Terms", ui.Root, new Vector2(300, 200));
        var text = UiScene.With<Text>(rect);
        text.fontSize = 20;
        text.text = "Read the <link=terms>terms</link> and the <link=privacy>privacy notice</link> first";
        ui.Step();

        var layout = text.GetLayout();
        var world = rect.worldRect;
        string? LinkOf(string word)
        {
            // Looked up in the visible text, as `charIndex` counts characters without tags; an
            // index into `text.text` would be shifted by the markup.
            var index = text.visibleText.IndexOf(word, StringComparison.Ordinal);
            var glyph = layout.glyphs.First(g => g.charIndex == index);
            // Turns the glyph's place into a world point, flipping y, and moves 2 right and 5 down
            // so that the point falls inside the glyph rather than on its edge.
            return text.GetLinkAt(new Vector2(world.xMin + glyph.x + 2, world.yMax - glyph.y - 5));
        }

        Assert.Equal("terms", LinkOf("terms"));
        // The second word of the link's text, which shows that the link covers more than its first
        // word.
        Assert.Equal("privacy", LinkOf("notice"));
        Assert.Null(LinkOf("Read"));
        // The rectangle's lower-right corner, where there is no text.
        Assert.Null(text.GetLinkAt(new Vector2(world.xMax - 2, world.yMin + 2)));
        // With a single line, the lookup would never have to choose between lines.
        Assert.True(layout.lines.Count > 1);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float across, float down)
    {
        using var ui = new UiScene();
        var text = UiScene.With<Text>(UiScene.Rect("Label", ui.Root, new Vector2(400, 100)));
        text.fontSize = 20;
        text.alignment = anchor;
        text.text = "Hi";
        var layout = text.GetLayout();
        // The space left over in the rectangle is multiplied by the anchor's fraction: 0 keeps the
        // block at the left or top, 0.5 centres it, and 1 puts it against the far edge.
        Assert.Equal((400 - layout.width) * across, layout.glyphs[0].x, 3);
        Assert.Equal((100 - layout.height) * down, layout.lines[0].y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits()
    {
        using var ui = new UiScene();
        var text = UiScene.With<Text>(UiScene.Rect("Title", ui.Root, new Vector2(200, 40)));
        // With overflow the title is not wrapped, so it has to fit 200 by getting smaller, not by
        // taking more lines.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 8;
        text.resizeTextMaxSize = 60;
        text.text = "Personal Center";
        var layout = text.GetLayout();
        Assert.True(layout.fits);
        // Below 60 shows that the size really was reduced; 8 is the floor set above.
        Assert.True(layout.fontSize is < 60 and >= 8);
        Assert.True(layout.width <= 200);
    }

    [Fact]
    public void Chinese_text_wraps_between_characters()
    {
        using var ui = new UiScene();
        var text = UiScene.With<Text>(UiScene.Rect("Log", ui.Root, new Vector2(100, 400)));
        text.fontSize = 20;
        // Twelve characters and no spaces, so breaks must fall between characters: lines of 5, 5
        // and 2.
        text.text = "弹窗图片加载成功弹窗图片";
        var layout = text.GetLayout();
        Assert.Equal(3, layout.lines.Count);   // five 20-wide characters a line
        Assert.Equal(5, layout.lines[0].glyphCount);
    }
}
