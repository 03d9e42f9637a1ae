using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>One page of a tab: a grid of slots, a fixed number of columns, aligned to the upper centre.</summary>
internal static class ShopPage
{
    private static readonly Vector2 CellSize = new(218, 256);
    private static readonly Vector2 Spacing = new(40, 40);

    public static Transform Create(int number, Transform content, int columns)
    {
        var page = GameObject.Create<RectTransform>("Page " + number);
        page.transform.SetParent(content, false);
        page.transform.localScale = Vector3.One;
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = Spacing;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        return page.transform;
    }
}
