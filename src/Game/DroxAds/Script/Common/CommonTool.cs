/// <summary>
/// Aspect ratios by float division; a zero divisor gives infinity or NaN.
/// </summary>
public static class CommonTool
{
    public static float GetRatioBaseWidth(float height, float width) => height / width;

    public static float GetRatioBaseHight(float height, float width) => width / height;
}
