using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Text drawn at a point of the world, facing the camera, over the 3D scene.</summary>
public abstract class WorldText : Behaviour, IRegistered
{
    [RuntimeOnly] private int _registryIndex = -1;

    public string text = "";
    public Color color = Color.white;

    int IRegistered.registryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The world point the text is centred on.</summary>
    public abstract Vector3 anchorPosition { get; }

    /// <summary>Height in screen pixels of one line seen by that view at that depth.</summary>
    public abstract float PixelHeight(in CameraFrustum view, float viewDepth);

    protected internal override void OnEnable() => RenderingSystem.Current.Texts.Add(this);
    protected internal override void OnDisable() => RenderingSystem.Current.Texts.Remove(this);
}

/// <summary>Text with a size in world units, at its own object: it shrinks with distance like the models around it.</summary>
public sealed class TextMesh : WorldText
{
    /// <summary>World height of one line.</summary>
    public float characterSize = 0.5f;

    public override Vector3 anchorPosition => transform.position;

    public override float PixelHeight(in CameraFrustum view, float viewDepth)
    {
        var visibleHeight = 2f * viewDepth * MathF.Tan(view.fieldOfViewRadians * 0.5f);
        return visibleHeight > 0f ? characterSize / visibleHeight * view.height : 0f;
    }
}

/// <summary>
/// A label that follows a point of the world (a station's name over the shop) at a fixed size on
/// screen, given in pixels of the 1080x1920 reference screen.
/// </summary>
public sealed class WorldLabel : WorldText
{
    public const float ReferenceHeight = 1920f;

    /// <summary>The object followed; this label's own object when unset.</summary>
    public Transform? target;
    /// <summary>Added to the followed point, in world units.</summary>
    public Vector3 offset;
    public float fontSize = 40f;

    public override Vector3 anchorPosition => (target ?? transform).position + offset;

    public override float PixelHeight(in CameraFrustum view, float viewDepth) => fontSize * view.height / ReferenceHeight;
}
