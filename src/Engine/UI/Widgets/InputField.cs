/*
 * Takes text from typing, paste, editing keys and script, and keeps a label and a placeholder in
 * step with it. Focus follows the event system's selection: the activate and deactivate calls only
 * ask for a change there, and OnSelect and OnDeselect flip _focused, which gates typing and keys.
 * User edits end in Edit and script changes in SetText; both store the text, keep the caret within
 * it, refresh through Show and notify last, so listeners see the finished state.
 */
using Engine.Rendering;
using Engine.Core;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// A single-line text entry: selected by a press, it takes typed text, paste and editing keys at a
/// caret, and tells its listeners after every edit. Enter or a press elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable, ITextInputHandler
{
    private Text? _textComponent;
    public Graphic? placeholder;

    /// <summary>0 means no limit.</summary>
    public int characterLimit;

    /// <summary>
    /// Blinks per second. At 0.85 a blink lasts about 1.18 s with the caret shown for the first
    /// 0.59 s; zero or less keeps it lit.
    /// </summary>
    public float caretBlinkRate = 0.85f;
    public Color caretColor = new(0.2f, 0.2f, 0.2f);

    [RuntimeOnly] public UiEvent<string> onValueChanged = new();
    [RuntimeOnly] public UiEvent<string> onEndEdit = new();

    private string _text = "";
    /// <summary>
    /// Index into _text in UTF-16 units, from 0 to _text.Length; the text at and after it moves
    /// right on insertion.
    /// </summary>
    [RuntimeOnly] private int _caret;
    [RuntimeOnly] private bool _focused;
    [RuntimeOnly] private float _focusTime;

    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            // Unlinks the old label first, so it no longer names this field as its editor.
            if (_textComponent != null) _textComponent.editor = null;
            _textComponent = value;
            if (value != null) value.editor = this;
            Show();
        }
    }

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public bool isFocused => _focused;

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True while the caret should be drawn: focused and in the visible half of its blink.</summary>
    public bool caretVisible => _focused && (caretBlinkRate <= 0 || (Time.unscaledTime - _focusTime) * caretBlinkRate % 1f < 0.5f);

    protected internal override void Awake()
    {
        base.Awake();
        if (_textComponent != null) _textComponent.editor = this;
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The focus check leaves the selection alone when another object may hold it.
        if (_focused) EventSystem.current.SetSelectedGameObject(null);
    }

    public void ActivateInputField() => EventSystem.current.SetSelectedGameObject(gameObject);

    public void DeactivateInputField()
    {
        if (_focused) EventSystem.current.SetSelectedGameObject(null);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press on an unfocused field stops here; OnSelect puts the caret at the end.
        if (!_focused || _textComponent == null || _text.Length == 0) return;
        var layout = _textComponent.GetLayout();
        var local = _textComponent.transform.InverseTransformPoint(new System.Numerics.Vector3(eventData.position, 0));
        var rect = _textComponent.rectTransform.rect;
        // The layout counts y down from the top while local y grows upward: with yMax 20, a press
        // at local y 15 is 5 below the top.
        caretPosition = layout.CharIndexAt(local.X - rect.xMin, rect.yMax - local.Y);
        _focusTime = Time.unscaledTime;
    }

    /// <summary>Inserts text at the caret as if typed; line breaks are dropped (the field is one line).</summary>
    public void Paste(string pasted) => Insert(pasted);

    void ITextInputHandler.OnSelect()
    {
        // Refusing focus here also makes later keys, typing and OnDeselect do nothing.
        if (!IsInteractable()) return;
        _focused = true;
        _focusTime = Time.unscaledTime;
        _caret = _text.Length;
    }

    void ITextInputHandler.OnDeselect()
    {
        if (!_focused) return;
        // Cleared before the listeners run, so a listener that deactivates the field does not end
        // the edit again.
        _focused = false;
        onEndEdit.Invoke(_text);
    }

    void ITextInputHandler.OnTextInput(string typed)
    {
        if (_focused) Insert(typed);
    }

    void ITextInputHandler.OnKey(UiKey key)
    {
        if (!_focused) return;
        _focusTime = Time.unscaledTime;
        switch (key)
        {
            case UiKey.Backspace when _caret > 0:
            {
                // A surrogate pair is one character in two chars and must go whole: with the caret
                // at 3 after a letter and an emoji, from is 1.
                var from = _caret - (_caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1);
                Edit(_text.Remove(from, _caret - from), from);
                break;
            }
            case UiKey.Delete when _caret < _text.Length:
            {
                var count = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
                Edit(_text.Remove(_caret, count), _caret);
                break;
            }
            // At the start this asks for -1, which the caretPosition setter clamps to 0.
            case UiKey.Left: caretPosition = _caret - (_caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1); break;
            case UiKey.Right: caretPosition = _caret + (_caret < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1); break;
            case UiKey.Home: _caret = 0; break;
            case UiKey.End: _caret = _text.Length; break;
            case UiKey.Enter or UiKey.Escape: DeactivateInputField(); break;
        }
    }

    private void Insert(string typed)
    {
        if (!IsInteractable() || string.IsNullOrEmpty(typed)) return;
        var clean = Sanitise(typed);
        if (characterLimit > 0)
        {
            var room = characterLimit - _text.Length;
            if (room <= 0) return;
            // Never cuts a surrogate pair in half: with room for 3 and two letters plus an emoji
            // (4 chars), only the two letters stay.
            if (clean.Length > room)
                clean = clean[..(room > 0 && char.IsHighSurrogate(clean[room - 1]) ? room - 1 : room)];
        }
        if (clean.Length == 0) return;
        Edit(_text.Insert(_caret, clean), _caret + clean.Length);
    }

    private void Edit(string next, int caret)
    {
        _text = next;
        _caret = Math.Clamp(caret, 0, next.Length);
        _focusTime = Time.unscaledTime;
        Show();
        onValueChanged.Invoke(next);
    }

    private void SetText(string? value, bool notify)
    {
        var clean = Sanitise(value ?? "");
        if (characterLimit > 0 && clean.Length > characterLimit) clean = clean[..characterLimit];
        // Equal text raises no event, so a listener that writes the same text back cannot loop.
        if (clean == _text) return;
        _text = clean;
        _caret = Math.Min(_caret, clean.Length);
        Show();
        if (notify) onValueChanged.Invoke(clean);
    }

    /// <summary>
    /// The first pass lets text without control characters return as the same string, with no
    /// allocation. Tabs go as well as line breaks.
    /// </summary>
    private static string Sanitise(string typed)
    {
        var needs = false;
        foreach (var c in typed) if (char.IsControl(c)) { needs = true; break; }
        if (!needs) return typed;
        var kept = new System.Text.StringBuilder(typed.Length);
        foreach (var c in typed) if (!char.IsControl(c)) kept.Append(c);
        return kept.ToString();
    }

    private void Show()
    {
        if (_textComponent != null)
        {
            // Typed markup tags must appear as plain characters.
            _textComponent.supportRichText = false;
            _textComponent.text = _text;
        }
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }
}
