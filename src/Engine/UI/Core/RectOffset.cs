namespace Engine.UI;

/// <summary>Padding on the four sides of a layout group; a value, so each copy of a group owns its own.</summary>
public struct RectOffset(int left, int right, int top, int bottom)
{
    public int left = left;
    public int right = right;
    public int top = top;
    public int bottom = bottom;

    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;
}
