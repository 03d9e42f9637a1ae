/*
 * Checks the pure functions of CommonTools with fixed inputs: clamping, two kinds of range
 * mapping, and conversions between dates and time stamps. No host or world is started, and the
 * float results are compared to four decimals.
 */
using System.Globalization;
using Assets.Scripts.Common;

namespace Game.Tests.Tools;

/// <summary>The number ranges and dates of the common tools.</summary>
public sealed class CommonToolsMathTests
{
    [Theory]
    [InlineData(5, 10, 20, 10)]
    [InlineData(25, 10, 20, 20)]
    [InlineData(10, 10, 20, 10)]
    [InlineData(20, 10, 20, 20)]
    [InlineData(15, 10, 20, 15)]
    public void Clamp_keeps_a_value_inside_its_bounds(int val, int min, int max, int expected) =>
        Assert.Equal(expected, CommonTools.Clamp(val, min, max));

    /// <summary>
    /// Inputs outside the range give the nearest end: -1 gives 0 and 11 gives 100. The output range
    /// may run downwards, so 5 of 0..10 onto 100..0 gives 50.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 10f, 0f, 100f, 0f)]
    [InlineData(11f, 0f, 10f, 0f, 100f, 100f)]
    [InlineData(2.5f, 0f, 10f, 0f, 100f, 25f)]
    [InlineData(5f, 0f, 10f, 100f, 0f, 50f)]
    public void Remap_maps_inside_the_input_range_and_holds_the_ends_outside(float inval, float inMin, float inMax, float outMin, float outMax, float expected) =>
        Assert.Equal(expected, CommonTools.Remap(inval, inMin, inMax, outMin, outMax), 4);

    /// <summary>
    /// Either range may be reversed. For 2 in 10..0 the share is (2 - 10) / (0 - 10) = 0.8, which
    /// on 0..100 gives 80; for -5 it is 1.5, held at the right end, 100. An input range of no width
    /// (3..3) gives the left output, 40, instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 10f, 100f, 0f, 80f)]
    [InlineData(12f, 0f, 10f, 100f, 0f, 0f)]
    [InlineData(-3f, 0f, 10f, 100f, 0f, 100f)]
    [InlineData(2f, 0f, 10f, 0f, 100f, 20f)]
    [InlineData(2f, 10f, 0f, 0f, 100f, 80f)]
    [InlineData(-5f, 10f, 0f, 0f, 100f, 100f)]
    [InlineData(7f, 3f, 3f, 40f, 60f, 40f)]
    public void LinearRemap_sends_left_to_left_and_right_to_right_within_the_output_range(
        float inval, float inLeft, float inRight, float outLeft, float outRight, float expected) =>
        Assert.Equal(expected, CommonTools.LinearRemap(inval, inLeft, inRight, outLeft, outRight), 4);

    [Fact]
    public void Time_stamps_count_whole_seconds_from_the_epoch_in_local_time()
    {
        Assert.Equal(DateTime.UnixEpoch.ToLocalTime(), CommonTools.DefaultDateTime());
        Assert.Equal(0L, CommonTools.DefaultTimeStamp());
        Assert.Equal(1_700_000_123L, CommonTools.ConvertTimeStamp(CommonTools.ConvertDateTime(1_700_000_123L)));
        // One day is 86,400 s, and the extra 900 ms are dropped, not rounded up.
        Assert.Equal(86_400L, CommonTools.ConvertTimeStamp(CommonTools.DefaultDateTime().AddDays(1).AddMilliseconds(900)));
        Assert.Equal(CommonTools.DefaultDateTime().AddSeconds(90), CommonTools.ConvertDateTime(90));
    }

    /// <summary>
    /// The last two rows share the day of the month, and the last one the month too, so month and
    /// year must be compared as well.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T00:00:00", "2026-03-04T23:59:59", true)]
    [InlineData("2026-03-04T23:59:59", "2026-03-05T00:00:00", false)]
    [InlineData("2026-03-04T12:00:00", "2026-04-04T12:00:00", false)]
    [InlineData("2025-03-04T12:00:00", "2026-03-04T12:00:00", false)]
    public void IsSameDay_compares_the_calendar_day(string first, string second, bool expected) =>
        Assert.Equal(expected, CommonTools.IsSameDay(DateTime.Parse(first, CultureInfo.InvariantCulture), DateTime.Parse(second, CultureInfo.InvariantCulture)));
}
