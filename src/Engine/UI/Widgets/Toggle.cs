/*
 * Flips a stored on/off state on each accepted click and shows it through a graphic. Clicks and
 * script changes meet in Set, which redraws before it notifies.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off switch; its graphic (a check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? graphic;
    [RuntimeOnly] public UiEvent<bool> onValueChanged = new();

    private bool _isOn = true;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !_isOn;
    }

    /// <summary>
    /// Set ignores an unchanged state, so the starting state is shown here.
    /// </summary>
    protected internal override void OnEnable() => ShowGraphic();

    private void Set(bool value, bool notify)
    {
        // Also stops a listener that writes the same state back from looping.
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = _isOn;
    }
}
