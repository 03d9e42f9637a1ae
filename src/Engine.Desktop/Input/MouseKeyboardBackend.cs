using System.Numerics;
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// The mouse stands for the first touch (left button pressed = finger down) and the keyboard gives
/// the keys and axes. Written into the input system before each frame; a script installed as the
/// input source is polled after this and so overrides it.
/// </summary>
public sealed class MouseKeyboardBackend : DesktopBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private InputSystem _input = null!;

    /// <summary>Before every other backend, so the frame's input is in place first.</summary>
    public override int Order => -100;

    public override void Open(World world) => _input = world.System<InputSystem>();

    public override void BeginFrame(World world)
    {
        var height = Raylib.GetScreenHeight();
        _input.ScreenWidth = Raylib.GetScreenWidth();
        var mouse = Raylib.GetMousePosition();
        // Raylib counts y down from the top; screen points count up from the bottom.
        _input.SetPointer(new Vector2(mouse.X, height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, raylib) in KeyMap) _input.SetKey(key, Raylib.IsKeyDown(raylib));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return [.. map];
    }
}
