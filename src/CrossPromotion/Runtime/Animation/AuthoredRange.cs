namespace CrossPromotion.Animation;

/// <summary>The ranges an authored animation value is kept within whenever it is set.</summary>
internal static class AuthoredRange
{
    public static float PunchStrength(float value) => Math.Clamp(value, 0.1f, 2f);
    public static float Duration(float value) => Math.Clamp(value, 0.1f, 5f);
    public static float Delay(float value) => Math.Clamp(value, 0f, 3f);
    public static float Alpha(float value) => Math.Clamp(value, 0f, 1f);
    public static int LoopCount(int value) => Math.Max(-1, value);
}
