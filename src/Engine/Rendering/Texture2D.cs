namespace Engine.Rendering;

/// <summary>
/// An image file under content/, named by its path relative to the content folder ("textures/road.png").
/// The window host loads it on first use; its size is known once it has been loaded.
/// </summary>
public sealed class Texture2D : Texture
{
    private int _width;
    private int _height;

    public Texture2D(string contentPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentPath);
        this.contentPath = contentPath.Replace('\\', '/');
        name = Path.GetFileNameWithoutExtension(contentPath);
    }

    public string contentPath { get; }

    public override int width => _width;
    public override int height => _height;

    /// <summary>Set by the host that decoded the file.</summary>
    public void SetLoadedSize(int loadedWidth, int loadedHeight)
    {
        _width = loadedWidth;
        _height = loadedHeight;
    }
}
