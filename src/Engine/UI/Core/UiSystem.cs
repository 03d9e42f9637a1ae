using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Keeps the canvases: after LateUpdate it scales the screen-space ones to the screen, runs the
/// layout of every canvas and lists what each will draw, back to front. The pointer is tested
/// against those lists, so it meets what the player saw.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];

    /// <summary>Screen pixels, as the window reports them to the rendering system.</summary>
    public static Vector2 screenSize
    {
        get
        {
            var rendering = World.Current.System<RenderingSystem>();
            return new Vector2(rendering.ScreenWidth, rendering.ScreenHeight);
        }
    }

    public IFontMetrics fontMetrics { get; set; } = new ApproximateFontMetrics();

    /// <summary>Canvases in drawing order (ascending sorting order).</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        canvas.drawList.Clear();
    }

    public override void EndUpdate()
    {
        SortCanvases();
        Vector2? screen = null;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (IsNested(canvas)) { canvas.drawList.Clear(); continue; }
            var root = canvas.rectTransform;
            Camera? camera = null;
            if (canvas.renderMode == RenderMode.ScreenSpaceOverlay) FitToScreen(canvas, root, screen ??= screenSize);
            else camera = canvas.worldCamera ?? Camera.main;
            LayoutRebuilder.ForceRebuildLayoutImmediate(root);
            canvas.drawList.Clear();
            if (canvas.renderMode == RenderMode.WorldSpace && camera == null) continue;
            DrawListCollector.Collect(canvas.drawList, root, camera);
            if (camera != null) canvas.scaleFactor = ProjectedScale(root, camera);
        }
    }

    /// <summary>The top-most graphic under a screen point that blocks the pointer, over every screen-space canvas.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            if (!canvas.isActiveAndEnabled) continue;
            var items = canvas.drawList;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!item.blocksPointer || !item.ContainsPoint(screenPoint)) continue;
                var graphic = item.graphic;
                if (graphic.IsAlive() && graphic.isActiveAndEnabled) return graphic;
            }
        }
        return null;
    }

    private static void FitToScreen(Canvas canvas, RectTransform root, Vector2 screen)
    {
        var scaler = canvas.GetComponent<CanvasScaler>();
        var scale = scaler?.ScaleFor(screen) ?? 1f;
        canvas.scaleFactor = scale;
        if (root.anchorMin != Vector2.Zero) root.anchorMin = Vector2.Zero;
        if (root.anchorMax != Vector2.Zero) root.anchorMax = Vector2.Zero;
        if (root.pivot != new Vector2(0.5f)) root.pivot = new Vector2(0.5f);
        var size = screen / scale;
        if (root.sizeDelta != size) root.sizeDelta = size;
        // Canvas space is screen pixels in world space, whatever object the canvas hangs under.
        var parentScale = root.parent?.lossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (root.localScale != localScale) root.localScale = localScale;
        if (root.rotation != Quaternion.Identity) root.rotation = Quaternion.Identity;
        var position = root.position;
        var centre = new Vector3(screen * 0.5f, position.Z);
        if (Vector3.DistanceSquared(position, centre) > 1e-6f) root.position = centre;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;

    /// <summary>Screen pixels per canvas unit at the canvas's centre, so text is drawn at the size it appears.</summary>
    private static float ProjectedScale(RectTransform root, Camera camera)
    {
        var rect = root.rect;
        var projected = DrawListCollector.Project(root, rect, camera);
        var width = rect.width;
        return width > 0 ? projected.width / width : 0f;
    }

    /// <summary>A canvas inside another is drawn as part of it.</summary>
    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { enabled: true }) return true;
        return false;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is almost always sorted already.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].sortingOrder > item.sortingOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = item;
        }
    }
}
