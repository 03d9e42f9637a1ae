namespace Engine.Rendering;

/// <summary>A picture a material, a UI image or a camera can use; the window host owns its pixels on the GPU.</summary>
public abstract class Texture
{
    public abstract int width { get; }
    public abstract int height { get; }

    public string name { get; set; } = "";
}
