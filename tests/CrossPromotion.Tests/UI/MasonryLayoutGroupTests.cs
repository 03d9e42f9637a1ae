/*
 * Checks where MasonryLayoutGroup puts its cells and how tall it makes its own container.
 * Container builds a canvas with a padded group, the tests add cells, and one host step runs the
 * layout. Results are read from world rectangles and turned into distances from the container's
 * top left corner.
 */
using System.Numerics;
using CrossPromotion.Tests.Support;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.Tests.UI;

public sealed class MasonryLayoutGroupTests
{
    // Two columns 195 wide (400 inside the padding, a gap of 10), cells placed in order; a cell's
    // height is its preferred one, else its own, else the column width.
    public static TheoryData<float[], float[], Vector2[], float> Cases => new()
    {
        // 30 goes right (60 < 110), and so does 80 (100 < 110).
        { [100, 50, 30, 80], [20, 20, 20, 20], [new(5, 7), new(210, 7), new(210, 67), new(210, 107)], 180 },
        // Equal columns: the left one wins.
        { [40, 40, 40], [20, 20, 20], [new(5, 7), new(210, 7), new(5, 57)], 90 },
        { [0, 0], [20, 0], [new(5, 7), new(210, 7)], 195 },
    };

    /// <summary>
    /// In the first case the left column holds 100 and the right one 50. The third cell lands at 7
    /// + 50 + 10 = 67 and the fourth at 67 + 30 + 10 = 107, ending at 187. Without the top padding
    /// of 7 that is the expected content height of 180.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Each_cell_drops_into_the_shortest_column(float[] preferred, float[] ownHeights, Vector2[] topLefts, float contentHeight)
    {
        using var module = new ModuleFixture();
        var container = Container(module, out var group);
        var cells = new RectTransform[preferred.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = RectTransform.CreateAtTopLeft(container, "Cell " + i, Vector2.Zero, new Vector2(50, ownHeights[i]));
            // A preferred height of 0 in the data means the cell gets no LayoutElement, so its own
            // height applies. If that is 0 as well, it becomes a square of 195.
            if (preferred[i] > 0) cells[i].gameObject.AddComponent<LayoutElement>().preferredHeight = preferred[i];
        }
        // At 500 units this cell would change the content height if inactive children were
        // counted.
        var hidden = RectTransform.CreateAtTopLeft(container, "Hidden", Vector2.Zero, new Vector2(50, 500));
        hidden.gameObject.SetActive(false);
        module.Host.Step();

        var box = container.worldRect;
        for (var i = 0; i < cells.Length; i++)
        {
            var r = cells[i].worldRect;
            // World y grows upwards, so the distance from the top is the container's yMax minus
            // the cell's.
            Assert.Equal(topLefts[i], new Vector2(r.xMin - box.xMin, box.yMax - r.yMax));
            Assert.Equal(195, r.width, 3);
            Assert.Equal(preferred[i] > 0 ? preferred[i] : ownHeights[i] > 0 ? ownHeights[i] : 195, r.height, 3);
        }
        // 7 and 3 are the top and bottom padding. The group also writes the sum to its container,
        // replacing the height of 300 it was made with.
        Assert.Equal(contentHeight + 7 + 3, group.contentHeight);
        Assert.Equal(group.contentHeight, container.rect.height);
    }

    [Fact]
    public void A_group_without_cells_is_as_tall_as_its_padding()
    {
        using var module = new ModuleFixture();
        var container = Container(module, out var group);
        // Zero columns must not break the width calculation. With no cells only the padding is
        // left, 7 + 3 = 10.
        group.columns = 0;
        module.Host.Step();

        Assert.Equal(10, container.rect.height);
    }

    private static RectTransform Container(ModuleFixture module, out MasonryLayoutGroup group)
    {
        module.World.System<RenderingSystem>().SetScreenSize(1080, 1920);
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        // A width of 410 less 5 on either side leaves 400, and less the gap of 10 that makes two
        // columns of 195, at x = 5 and x = 210.
        var container = RectTransform.CreateAtTopLeft((RectTransform)canvas.transform, "Goods", new Vector2(40, 40), new Vector2(410, 300));
        group = container.gameObject.AddComponent<MasonryLayoutGroup>();
        group.padding = new RectOffset(5, 5, 7, 3);
        return container;
    }
}
