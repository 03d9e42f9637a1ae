/// <summary>Whether the runner moves forward on its own: it stands still until the level is started.</summary>
public enum PlayerState
{
    Stop = 0,
    Move = 1,
}
