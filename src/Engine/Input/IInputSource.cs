namespace Engine.Input;

/// <summary>Writes device state into the input system at the start of every frame, before it is read.</summary>
public interface IInputSource
{
    void Poll(InputSystem input);
}
