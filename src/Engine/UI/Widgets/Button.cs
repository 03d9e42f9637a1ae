using Engine.Core;

namespace Engine.UI;

/// <summary>A control that runs its click listeners when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UiEvent { }

    // Each copy of a button gets its own listeners; a template's listeners are not shared with its copies.
    [RuntimeOnly] public ButtonClickedEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
