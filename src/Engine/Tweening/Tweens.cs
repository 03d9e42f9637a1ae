using Engine.Tweening.Tweeners;
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Sequences, getter/setter tweens, and control of every tween of a target or of the world.</summary>
public static class Tweens
{
    /// <summary>The ease of a tween that is not given one: quick to respond, soft to land.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // FindSystem first: World.System allocates on every call, and tweens are made every frame.
    internal static TweenSystem System => World.Current.FindSystem<TweenSystem>() ?? World.Current.System<TweenSystem>();

    public static Sequence Sequence()
    {
        var system = System;
        return new Sequence(system.Start(system.Rent<SequenceCore>()));
    }

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To<float, FloatMath>(getter, setter, end, duration);

    /// <summary>An integer counter, rounded to the nearest whole number as it goes.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To<int, IntMath>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To<Vector3, Vector3Math>(getter, setter, end, duration);

    /// <summary>Four components together, such as a colour's r, g, b and a.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To<Vector4, Vector4Math>(getter, setter, end, duration);

    public static Tween To(Func<Rendering.Color> getter, Action<Rendering.Color> setter, Rendering.Color end, float duration) =>
        To<Rendering.Color, ColorMath>(getter, setter, end, duration);

    /// <summary>A tween of any value type whose arithmetic <typeparamref name="TMath"/> gives.</summary>
    public static Tween To<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration) where TMath : ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var system = System;
        var tween = system.Rent<ValueTweener<T, TMath>>();
        tween.getter = getter;
        tween.setter = setter;
        tween.endOrChange = end;
        tween.duration = Math.Max(0f, duration);
        return new Tween(system.Start(tween));
    }

    /// <summary>Kills the tweens of a target (and sequences that animate it); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        System.ForEachOf(target ?? throw new ArgumentNullException(nameof(target)), complete ? CompleteAndKill : JustKill);

    public static int KillAll(bool complete = false) => System.ForEachOf(null, complete ? CompleteAndKill : JustKill);

    public static int Pause(object target) => System.ForEachOf(target, static t => t.paused = true);

    public static int Play(object target) => System.ForEachOf(target, static t => t.paused = false);

    public static int PauseAll() => System.ForEachOf(null, static t => t.paused = true);

    public static int PlayAll() => System.ForEachOf(null, static t => t.paused = false);

    private static readonly Action<TweenCore> JustKill = static t => t.killed = true;

    private static readonly Action<TweenCore> CompleteAndKill = static t =>
    {
        t.Complete();
        t.killed = true;
    };
}
