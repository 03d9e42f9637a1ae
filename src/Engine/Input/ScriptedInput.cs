using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input played from a script, one step after another, each step lasting whole frames; tests and
/// scripted runs of the App install it as <see cref="InputSystem.Source"/>:
/// `new ScriptedInput().Wait(10).Press(p).DragTo(q, 20).Release()`. While it runs it writes the whole
/// pointer every frame, so it also overrides a real mouse; when it ends it lets go of what it held.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum StepKind { Wait, Press, Release, Move, HoldKey }

    private readonly record struct Step(StepKind Kind, int Frames, Vector2 To, Key Key);

    private readonly List<Step> _steps = [];
    private int _index;
    private int _frame;
    private Vector2 _position;
    private Vector2 _moveFrom;
    private bool _pressed;
    private Key _heldKey;

    public bool IsFinished => _index >= _steps.Count;

    /// <summary>Keeps everything as it is for some frames.</summary>
    public ScriptedInput Wait(int frames) => Add(StepKind.Wait, frames);

    /// <summary>Puts the pointer down at a point (one frame).</summary>
    public ScriptedInput Press(Vector2 screenPixels) => Add(StepKind.Press, 1, screenPixels);

    /// <summary>Lifts the pointer where it is (one frame).</summary>
    public ScriptedInput Release() => Add(StepKind.Release, 1);

    public ScriptedInput Tap(Vector2 screenPixels) => Press(screenPixels).Release();

    /// <summary>Moves the pointer in a straight line over some frames, pressed or not as it was.</summary>
    public ScriptedInput MoveTo(Vector2 screenPixels, int frames) => Add(StepKind.Move, frames, screenPixels);

    /// <summary>Presses at the current point, drags to another over some frames, keeps pressing.</summary>
    public ScriptedInput DragTo(Vector2 screenPixels, int frames) => Add(StepKind.Press, 1, null).MoveTo(screenPixels, frames);

    public ScriptedInput HoldKey(Key key, int frames) => Add(StepKind.HoldKey, frames, key: key);

    public void Poll(InputSystem input)
    {
        var step = IsFinished ? default(Step?) : _steps[_index];
        if (_heldKey != Key.None && (step is not { Kind: StepKind.HoldKey } || step.Value.Key != _heldKey))
        {
            input.SetKey(_heldKey, false);
            _heldKey = Key.None;
        }
        if (step is not { } current)
        {
            if (_pressed) input.SetPointer(_position, _pressed = false);
            return;
        }

        if (_frame == 0) _moveFrom = _position;
        switch (current.Kind)
        {
            case StepKind.Press:
                if (!float.IsNaN(current.To.X)) _position = current.To;
                _pressed = true;
                break;
            case StepKind.Release:
                _pressed = false;
                break;
            case StepKind.Move:
                _position = Vector2.Lerp(_moveFrom, current.To, (_frame + 1f) / current.Frames);
                break;
            case StepKind.HoldKey:
                input.SetKey(_heldKey = current.Key, true);
                break;
        }
        input.SetPointer(_position, _pressed);

        if (++_frame < current.Frames) return;
        _frame = 0;
        _index++;
    }

    private ScriptedInput Add(StepKind kind, int frames, Vector2? to = default, Key key = Key.None)
    {
        _steps.Add(new Step(kind, Math.Max(1, frames), to ?? new Vector2(float.NaN), key));
        return this;
    }
}
