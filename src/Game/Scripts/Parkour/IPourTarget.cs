using Engine.Core;

/// <summary>
/// A machine that a carried cup can be poured into: the cup flies to <see cref="pathStart"/>, then
/// along the conveyor to <see cref="pathEnd"/>, taking a tenth of a second per conveyor piece.
/// The cup finds it on the object it touched with the tag "Pot" or on one of its parents.
/// </summary>
public interface IPourTarget
{
    Transform pathStart { get; }
    Transform pathEnd { get; }
    int pathCount { get; }
}
