using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A dot per page of a tab under its scrolling row, the page in view drawn full. The pages are
/// built when the shop starts, so the dots follow the page count rather than being made up front.
/// </summary>
public sealed class ShopPageDots : Behaviour
{
    public ScrollRect scroll = null!;
    public Transform content = null!;
    public Color current = Color.white;
    public Color other = Color.grey;
    public float dotSize = 22f;

    [RuntimeOnly] private readonly List<Image> _dots = [];
    [RuntimeOnly] private int _shown = -1;

    protected override void LateUpdate()
    {
        var pages = content.childCount;
        if (pages != _dots.Count) Rebuild(pages);
        if (pages == 0) return;
        var page = (int)MathF.Round(Math.Clamp(scroll.horizontalNormalizedPosition, 0f, 1f) * (pages - 1));
        if (page == _shown) return;
        _shown = page;
        for (var i = 0; i < _dots.Count; i++) _dots[i].color = i == page ? current : other;
    }

    // One page needs no dots.
    private void Rebuild(int pages)
    {
        foreach (var dot in _dots) Destroy(dot.gameObject);
        _dots.Clear();
        _shown = -1;
        for (var i = 0; i < pages && pages > 1; i++)
        {
            var dot = GameObject.Create<RectTransform>("Dot " + (i + 1));
            var rect = (RectTransform)dot.transform;
            rect.SetParent(transform, false);
            rect.sizeDelta = new Vector2(dotSize);
            var image = dot.AddComponent<Image>();
            image.cornerRadius = dotSize / 2;
            image.raycastTarget = false;
            _dots.Add(image);
        }
    }
}
