using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// Holds the devices' state and turns it into one steady picture per frame: whatever writes the
/// devices (the window, a script, a test) does so before the frame, and everything in the frame
/// reads the same pointer, keys and axes, with presses and releases seen in exactly one frame.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysNow = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly HashSet<string> _unknownAxes = [];
    private Vector2 _position;
    private bool _pressed;
    private Vector2 _lastPosition;
    private bool _wasPressed;

    /// <summary>Before every other system: the frame's input is settled first.</summary>
    public override int Order => -1000;

    /// <summary>Polled at the start of each frame, after the window wrote its devices, so a script wins.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The width in pixels of the screen the pointer moves on; headless runs pretend 1080.</summary>
    public int ScreenWidth { get; set; } = (int)PointerState.ReferenceWidth;

    public PointerState Pointer { get; private set; } = new(Vector2.Zero, Vector2.Zero, false, false, false, 1f);

    /// <summary>The on-screen joystick's value, each axis in [-1, 1]; the joystick widget writes it.</summary>
    public Vector2 Joystick { get; set; }

    /// <summary>Where the pointer is and whether it presses; read at the start of the next frame.</summary>
    public void SetPointer(Vector2 screenPixels, bool pressed)
    {
        _position = screenPixels;
        _pressed = pressed;
    }

    public void SetKey(Key key, bool held)
    {
        if (key != Key.None) _keysHeld[(int)key] = held;
    }

    public override void BeginFrame()
    {
        Source?.Poll(this);

        var began = _pressed && !_wasPressed;
        var ended = !_pressed && _wasPressed;
        var touching = (_pressed || ended) && !began;
        Pointer = new PointerState(_position, touching ? _position - _lastPosition : Vector2.Zero, _pressed, began, ended,
            PointerState.ReferenceWidth / Math.Max(1, ScreenWidth));
        _lastPosition = _position;
        _wasPressed = _pressed;

        Array.Copy(_keysNow, _keysBefore, KeyCount);
        Array.Copy(_keysHeld, _keysNow, KeyCount);
    }

    public bool GetKey(Key key) => _keysNow[(int)key];
    public bool GetKeyDown(Key key) => _keysNow[(int)key] && !_keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !_keysNow[(int)key] && _keysBefore[(int)key];

    /// <summary>"Horizontal" (right or D minus left or A) and "Vertical" (up or W minus down or S): -1, 0 or 1.</summary>
    public float GetAxisRaw(string axis)
    {
        switch (axis)
        {
            case "Horizontal": return Direction(Key.RightArrow, Key.D) - Direction(Key.LeftArrow, Key.A);
            case "Vertical": return Direction(Key.UpArrow, Key.W) - Direction(Key.DownArrow, Key.S);
        }
        if (_unknownAxes.Add(axis)) Debug.LogWarning($"no input axis \"{axis}\"; it reads 0");
        return 0f;
    }

    private float Direction(Key arrow, Key letter) => GetKey(arrow) || GetKey(letter) ? 1f : 0f;

    internal static InputSystem Current => World.Current.FindSystem<InputSystem>() ?? World.Current.System<InputSystem>();
}
