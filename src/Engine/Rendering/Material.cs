using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, optionally multiplied by a texture, lit by the scene's light or
/// shown flat, opaque or blended. Renderers share a material: changing it changes all of them.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>A copy to change without touching the renderers that share the original.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        lit = source.lit;
        transparent = source.transparent;
    }

    public string name { get; set; }

    public Color color { get; set; } = Color.white;

    public Texture? mainTexture { get; set; }

    /// <summary>Added to the texture coordinates after the scale.</summary>
    public Vector2 mainTextureOffset { get; set; }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>False shows the colour as it is, whatever the light.</summary>
    public bool lit { get; set; } = true;

    /// <summary>Blended by its alpha and drawn after the opaque surfaces, farthest first.</summary>
    public bool transparent { get; set; }

    /// <summary>Uses the image file at this content path as the main texture.</summary>
    public string? texturePath
    {
        get => (mainTexture as Texture2D)?.contentPath;
        set => mainTexture = string.IsNullOrWhiteSpace(value) ? null : new Texture2D(value);
    }
}
