using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Lets a tab's row of pages come to rest on a whole page when the player lets go: the nearest
/// one, or the next one in the direction of a flick.
/// </summary>
public sealed class ShopPageSnap : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect scroll = null!;

    /// <summary>Canvas units per second from which letting go counts as a flick.</summary>
    public float flickSpeed = 600f;

    /// <summary>How quickly the row glides onto its page: the share of the way left covered per second, as a rate.</summary>
    public float glideRate = 14f;

    [RuntimeOnly] private int _startPage;
    [RuntimeOnly] private float _target = float.NaN;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _startPage = NearestPage();
        _target = float.NaN;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var pages = Pages;
        if (pages < 2) return;
        var page = NearestPage();
        var speed = scroll.velocity.X;
        // Content moving left shows the next page.
        if (speed <= -flickSpeed) page = Math.Max(page, _startPage + 1);
        else if (speed >= flickSpeed) page = Math.Min(page, _startPage - 1);
        _target = Math.Clamp(page, 0, pages - 1) / (float)(pages - 1);
    }

    protected override void LateUpdate()
    {
        if (float.IsNaN(_target)) return;
        var position = scroll.horizontalNormalizedPosition;
        var step = 1f - MathF.Exp(-glideRate * Time.unscaledDeltaTime);
        var next = MathF.Abs(_target - position) < 0.001f ? _target : position + (_target - position) * step;
        scroll.horizontalNormalizedPosition = next;
        if (next == _target) _target = float.NaN;
    }

    private int Pages => scroll.content != null ? scroll.content.childCount : 0;

    private int NearestPage()
    {
        var pages = Pages;
        return pages < 2 ? 0 : (int)MathF.Round(Math.Clamp(scroll.horizontalNormalizedPosition, 0f, 1f) * (pages - 1));
    }
}
