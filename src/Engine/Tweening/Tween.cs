using Engine.Tweening.Tweeners;

namespace Engine.Tweening;

/// <summary>Anything that stands for a running tween: a <see cref="Tween"/> or a <see cref="Sequence"/>.</summary>
public interface ITweenHandle
{
    Tween Handle { get; }
}

/// <summary>
/// A handle to a tween. Tween objects are pooled, so a handle outlives its tween safely: once the
/// tween has completed or was killed, the handle is no longer active and every call on it does nothing.
/// The default handle stands for no tween.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _id;

    internal Tween(TweenCore core)
    {
        _core = core;
        _id = core.id;
    }

    Tween ITweenHandle.Handle => this;

    /// <summary>The tween while this handle still refers to it and it has not ended.</summary>
    internal TweenCore? Live => _core != null && _core.id == _id && !_core.IsDone ? _core : null;

    /// <summary>The pooled object while it still belongs to this handle, ended or not.</summary>
    internal TweenCore? Owned => _core != null && _core.id == _id ? _core : null;

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _id == other._id;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_core, _id);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
