using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public enum RenderMode { ScreenSpaceOverlay, WorldSpace }

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the screen (its scale comes from a
/// <see cref="CanvasScaler"/> beside it) and is drawn above the world; a world-space canvas keeps
/// the size and place its rect transform gives it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a world-space canvas is seen through; the main camera when none is set.</summary>
    public Camera? worldCamera;

    /// <summary>Canvases draw in ascending order; the highest takes the pointer first.</summary>
    public int sortingOrder;

    /// <summary>Canvas units to screen pixels: the canvas scaler's scale, or what the camera makes of a world-space canvas.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"the canvas on \"{name}\" needs a RectTransform (create it with GameObject.Create<RectTransform>)");

    /// <summary>What to draw this frame, back to front, built after layout.</summary>
    [RuntimeOnly] internal List<UiDrawItem> drawList = [];

    public IReadOnlyList<UiDrawItem> drawItems => drawList;

    protected internal override void OnEnable()
    {
        World.Current.System<UiSystem>().Add(this);
        _ = EventSystem.current; // a canvas's widgets hear the pointer in any scene, with or without other UI
    }
    protected internal override void OnDisable() => World.Current.FindSystem<UiSystem>()?.Remove(this);
}
