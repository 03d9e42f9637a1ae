using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events at the start of each frame: down, up and click, and drag
/// begin, drag and end, sent to the top-most UI element that blocks the pointer, or to the world
/// (through the registered raycasters) where no UI does. The press selects an input field, which
/// then takes typed text and keys. The pointer comes from the input layer; the window adds typed
/// text, editing keys and the wheel.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly PointerEventData _data = new();
    private readonly List<IPointerRaycaster> _raycasters = [];
    private readonly List<UiKey> _keys = [];
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _position;
    private Vector2 _lastPosition;
    private bool _pressed;
    private bool _wasPressed;
    private Vector2 _scroll;
    private bool _overUi;
    private Component? _clickTarget;
    private Component? _enterTarget;
    private GameObject? _selected;

    /// <summary>After the input layer has read the devices.</summary>
    public override int Order => 100;

    public static EventSystem current => World.Current.System<EventSystem>();

    /// <summary>Pixels the pointer must travel while pressed before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject => _selected.IsAlive() ? _selected : null;

    public void AddScroll(Vector2 wheelSteps) => _scroll += wheelSteps;
    public void TypeText(string text) => _typed.Append(text);
    public void PressKey(UiKey key) => _keys.Add(key);

    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster)) _raycasters.Add(raycaster);
    }

    public void RemoveRaycaster(IPointerRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Is the pointer over a UI element that blocks it (as of this frame's start)?</summary>
    public bool IsPointerOverGameObject() => _overUi;

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (ReferenceEquals(selected, _selected)) return;
        var previous = _selected;
        _selected = selected;
        if (previous.IsAlive()) Send<ITextInputHandler>(previous!, static (h, _) => h.OnDeselect());
        if (selected.IsAlive()) Send<ITextInputHandler>(selected!, static (h, _) => h.OnSelect());
    }

    public override void BeginFrame()
    {
        var pointer = World.Current.System<InputSystem>().Pointer;
        _position = pointer.position;
        _pressed = pointer.pressed;
        var data = _data;
        data.position = _position;
        data.delta = _position - _lastPosition;
        data.scrollDelta = _scroll;
        var uiHit = World.Current.FindSystem<UiSystem>()?.Raycast(_position);
        _overUi = uiHit != null;
        var hit = uiHit != null ? uiHit.gameObject : RaycastWorld(_position);
        data.pointerCurrentRaycast = hit;

        UpdateHover(hit);
        if (_pressed && !_wasPressed) Press(hit);
        else if (_pressed && _wasPressed) Move();
        else if (!_pressed && _wasPressed) Release(hit);
        if (_scroll != Vector2.Zero && FindHandler<IScrollHandler>(hit) is { } scroller) Send<IScrollHandler>(scroller.gameObject, static (h, d) => h.OnScroll(d));
        DeliverTyping();

        _wasPressed = _pressed;
        _lastPosition = _position;
        _scroll = Vector2.Zero;
    }

    private void Press(GameObject? hit)
    {
        var data = _data;
        data.pressPosition = data.position;
        data.dragging = false;
        // Select first, so a field pressed into focus can place its caret under the pointer.
        SetSelectedGameObject(FindHandler<ITextInputHandler>(hit)?.gameObject);
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down != null) Send<IPointerDownHandler>(down.gameObject, static (h, d) => h.OnPointerDown(d));
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        data.pointerPress = down?.gameObject ?? _clickTarget?.gameObject;
        data.pointerDrag = FindHandler<IDragHandler>(hit)?.gameObject;
    }

    private void Move()
    {
        var data = _data;
        if (data.pointerDrag.IsAlive() && !data.dragging && Vector2.Distance(data.position, data.pressPosition) >= pixelDragThreshold)
        {
            data.dragging = true;
            Send<IBeginDragHandler>(data.pointerDrag!, static (h, d) => h.OnBeginDrag(d));
            // Dragging something else (the list under a button) cancels the press.
            if (!ReferenceEquals(data.pointerDrag, data.pointerPress))
            {
                if (data.pointerPress.IsAlive()) Send<IPointerUpHandler>(data.pointerPress!, static (h, d) => h.OnPointerUp(d));
                data.pointerPress = null;
                _clickTarget = null;
            }
        }
        if (data.dragging && data.delta != Vector2.Zero && data.pointerDrag.IsAlive())
            Send<IDragHandler>(data.pointerDrag!, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = _data;
        if (data.pointerPress.IsAlive()) Send<IPointerUpHandler>(data.pointerPress!, static (h, d) => h.OnPointerUp(d));
        if (_clickTarget.IsAlive() && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), _clickTarget))
            Send<IPointerClickHandler>(_clickTarget!.gameObject, static (h, d) => h.OnPointerClick(d));
        if (data.dragging && data.pointerDrag.IsAlive()) Send<IEndDragHandler>(data.pointerDrag!, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        _clickTarget = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        var now = FindHandler<IPointerEnterHandler>(hit);
        if (ReferenceEquals(now, _enterTarget)) return;
        if (_enterTarget.IsAlive()) Send<IPointerExitHandler>(_enterTarget!.gameObject, static (h, d) => h.OnPointerExit(d));
        _enterTarget = now;
        _data.pointerEnter = now?.gameObject;
        if (now != null) Send<IPointerEnterHandler>(now.gameObject, static (h, d) => h.OnPointerEnter(d));
    }

    private void DeliverTyping()
    {
        if (_typed.Length == 0 && _keys.Count == 0) return;
        var target = currentSelectedGameObject;
        if (target != null)
        {
            if (_typed.Length > 0)
            {
                var typed = _typed.ToString();
                Send<ITextInputHandler>(target, (h, _) => h.OnTextInput(typed));
            }
            for (var i = 0; i < _keys.Count; i++)
            {
                var key = _keys[i];
                Send<ITextInputHandler>(target, (h, _) => h.OnKey(key));
            }
        }
        _typed.Clear();
        _keys.Clear();
    }

    private GameObject? RaycastWorld(Vector2 position)
    {
        for (var i = 0; i < _raycasters.Count; i++)
        {
            try
            {
                if (_raycasters[i].Raycast(position, out var hit) && hit.IsAlive()) return hit;
            }
            catch (Exception e) { Debug.LogException(e); }
        }
        return null;
    }

    /// <summary>The nearest object, from the hit up through its parents, with a live handler of that kind.</summary>
    private static Component? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return components[i];
        }
        return null;
    }

    /// <summary>Calls every live handler of that kind on the object; one that throws is logged and the rest still run.</summary>
    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try { call(handler, _data); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private static bool IsLive(Component component) =>
        !component.destroyed && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}
