using System.Numerics;

namespace Engine.Input;

/// <summary>What the player does this frame: the pointer, keys, the keyboard axes and the on-screen joystick.</summary>
public static class GameInput
{
    public static PointerState pointer => InputSystem.Current.Pointer;

    public static bool GetKey(Key key) => InputSystem.Current.GetKey(key);

    /// <summary>True in the one frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => InputSystem.Current.GetKeyDown(key);

    /// <summary>True in the one frame the key came up.</summary>
    public static bool GetKeyUp(Key key) => InputSystem.Current.GetKeyUp(key);

    /// <summary>-1, 0 or 1 for "Horizontal" and "Vertical"; an unknown axis logs once and reads 0.</summary>
    public static float GetAxisRaw(string axis) => InputSystem.Current.GetAxisRaw(axis);

    public static Vector2 joystick
    {
        get => InputSystem.Current.Joystick;
        set => InputSystem.Current.Joystick = value;
    }
}
