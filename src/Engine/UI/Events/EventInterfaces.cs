namespace Engine.UI;

public interface IEventSystemHandler { }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

/// <summary>Takes typed text and editing keys while it is the selected object (input fields).</summary>
public interface ITextInputHandler : IEventSystemHandler
{
    void OnSelect();
    void OnDeselect();
    void OnTextInput(string typed);
    void OnKey(UiKey key);
}

public enum UiKey { Backspace, Delete, Left, Right, Home, End, Enter, Escape }

/// <summary>
/// Finds what lies under a screen point outside the UI (the 3D world through a camera and
/// colliders). The event system asks these only where no UI blocks the pointer.
/// </summary>
public interface IPointerRaycaster
{
    bool Raycast(System.Numerics.Vector2 screenPosition, out Engine.Core.GameObject? hit);
}
