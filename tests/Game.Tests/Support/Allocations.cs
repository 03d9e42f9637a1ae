namespace Game.Tests.Support;

/// <summary>What the main thread allocates while a path of play runs.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes allocated by one of three runs: a path that allocates each frame does so in
    /// every run; a one-off of the runtime's own (code being swapped for faster code on a busy
    /// machine) touches one run at most.
    /// </summary>
    public static long Fewest(Action run)
    {
        var fewest = long.MaxValue;
        for (var attempt = 0; attempt < 3 && fewest > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
