/*
 * Takes nearest-rank percentiles from a sorted copy, leaving the caller's samples in order.
 */
namespace Bench;

/// <summary>Order statistics of measured samples.</summary>
internal static class Samples
{
    public static double Percentile(ReadOnlySpan<double> samples, double p)
    {
        if (samples.Length == 0) return double.NaN;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        // For 800 samples, p = 0.5 gives rank 400, index 399; p = 0 clamps to the smallest.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public static double Median(ReadOnlySpan<double> samples) => Percentile(samples, 0.5);
}
