namespace Engine.Core;

/// <summary>
/// A service of the engine that joins the frame loop at fixed points (input, physics, tweens, UI).
/// One instance per world, created on first use through <see cref="World.System{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Systems run in ascending order at each point.</summary>
    public virtual int Order => 0;

    /// <summary>Before anything else in the frame: read input.</summary>
    public virtual void BeginFrame() { }

    /// <summary>After FixedUpdate in each fixed step: integrate bodies and send contacts.</summary>
    public virtual void FixedStep(float deltaTime) { }

    /// <summary>After Update, routines and async continuations: tweens and animation.</summary>
    public virtual void Animate() { }

    /// <summary>After LateUpdate, before drawing: layout and other derived state.</summary>
    public virtual void EndUpdate() { }

    /// <summary>After drawing, at the very end of the frame.</summary>
    public virtual void EndFrame() { }
}
