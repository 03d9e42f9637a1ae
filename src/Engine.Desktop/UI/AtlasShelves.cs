using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// Where the next glyph goes in a font atlas: boxes left to right along rows, each row as tall as its
/// tallest box, rows from the top down, every box with a clear margin around it. Growing doubles the
/// atlas's shorter side (its height on a tie) and keeps every place given so far, so the glyphs already
/// in the atlas never move.
/// </summary>
internal struct AtlasShelves
{
    private readonly int _padding;
    private int _x;
    private int _y;
    private int _rowHeight;

    public AtlasShelves(int width, int height, int padding)
    {
        this.width = width;
        this.height = height;
        _padding = _x = _y = padding;
    }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>A place for a box of this size, or false when the atlas is full and must grow first.</summary>
    public bool TryPlace(int boxWidth, int boxHeight, out Rectangle place)
    {
        if (_x + boxWidth + _padding > width)
        {
            _x = _padding;
            _y += _rowHeight + 2 * _padding;
            _rowHeight = 0;
        }
        if (_y + boxHeight + _padding > height)
        {
            place = default;
            return false;
        }
        place = new Rectangle(_x, _y, boxWidth, boxHeight);
        _x += boxWidth + 2 * _padding;
        _rowHeight = Math.Max(_rowHeight, boxHeight);
        return true;
    }

    public void Grow()
    {
        if (height < width) height *= 2;
        else width *= 2;
    }
}
