/*
 * Collects elapsed milliseconds and allocated bytes over repeated runs; bytes are counted on the
 * calling thread alone, so what work allocates on other threads is missing.
 */
using System.Diagnostics;

namespace CrateConvoy.Playtest.Bench;

/// <summary>Notes how long each run of some work takes, and what all of them allocate.</summary>
internal sealed class Meter
{
    private readonly List<double> _milliseconds = [];

    public int Runs => _milliseconds.Count;

    public long Bytes { get; private set; }

    public double Median => Percentile(50);

    public void Time(Action work)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        var took = Stopwatch.GetElapsedTime(start);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _milliseconds.Add(took.TotalMilliseconds);
    }

    /// <summary>
    /// Takes a real sample, rounding the rank down: of 10 runs, the median sits at index 9 * 50 /
    /// 100 = 4, the fifth shortest. Throws when nothing was timed yet.
    /// </summary>
    public double Percentile(int percent) => Math.Round(_milliseconds.Order().ElementAt((Runs - 1) * percent / 100), 3);
}
