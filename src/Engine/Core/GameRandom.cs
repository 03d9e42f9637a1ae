namespace Engine.Core;

/// <summary>Seeded randomness for gameplay, so a run with the same seed repeats exactly.</summary>
public static class GameRandom
{
    private static System.Random Source => World.Current.Random.Source;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)Source.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)Source.NextDouble();

    public static void InitState(int seed) => World.Current.Random.Reseed(seed);
}

internal sealed class GameRandomState(int seed)
{
    public System.Random Source { get; private set; } = new(seed);
    public void Reseed(int seed) => Source = new System.Random(seed);
}
