/*
 * Gives generic tween code one way to blend, add and subtract floats, integers, vectors and
 * colours. The members are static abstract, so the caller picks the arithmetic by type argument
 * and needs no instance. The structs hold no state, and none of the blends limits t to the range 0
 * to 1.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The arithmetic a getter/setter tween needs of its value type.</summary>
public interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);
    static abstract T Add(T a, T b);
    static abstract T Subtract(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// An easing that overshoots relies on t passing 1: from 0 to 10, a t of 1.2 gives 12.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
}

/// <summary>Integers tween through the reals and round to the nearest whole number.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// The blend is computed in floats and rounded once at the end. Halves go to the even
    /// neighbour, so 0 to 5 at t = 0.5 is 2.5 and gives 2.
    /// </summary>
    public static int Lerp(int from, int to, float t) => (int)MathF.Round(from + (to - from) * t);
    public static int Add(int a, int b) => a + b;
    public static int Subtract(int a, int b) => a - b;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}

/// <summary>Four components, as colours are held (r, g, b, a).</summary>
internal readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, t);
    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;
    public static Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
}

internal readonly struct ColorMath : ITweenMath<Rendering.Color>
{
    public static Rendering.Color Lerp(Rendering.Color from, Rendering.Color to, float t) => Rendering.Color.LerpUnclamped(from, to, t);
    public static Rendering.Color Add(Rendering.Color a, Rendering.Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    /// <summary>
    /// Alpha is treated like the other channels, and a difference may be negative: 0.2 - 0.5 gives
    /// -0.3, a change that darkens when added.
    /// </summary>
    public static Rendering.Color Subtract(Rendering.Color a, Rendering.Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
}
