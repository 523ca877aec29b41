namespace CrateConvoy.Game.Tests.Support;

/// <summary>What a piece of work allocates on the thread that does it.</summary>
public static class ThreadAllocations
{
    private const int Tries = 5;

    /// <summary>
    /// The bytes that one run of <paramref name="work"/> allocates, from the cleanest of a few runs. The work must leave
    /// things as it found them, so that every run does the same; whatever it allocates, it then allocates each time.
    /// </summary>
    /// <remarks>
    /// The runtime keeps one cache of type checks for the whole process, and empties it when a copy of the game that
    /// another test loaded is unloaded. The first check that then misses it builds the cache's new table on the thread
    /// that made the check: in a run of the work, that thread's count grows by a table that the work did not ask for.
    /// </remarks>
    public static long Of(Action work)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < Tries && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
