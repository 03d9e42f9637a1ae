namespace Engine.Tweening;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Shortest,

    /// <summary>Through the Euler angles as given, so 720 degrees turns twice.</summary>
    Beyond360,
}
