/*
 * Reads and decodes each level chunk 21 times through one shared BundleSystem and prints the
 * first, median and slowest load. Run keeps the slowest time over the chunks, and that alone
 * decides the result, so one load above 30 ms fails the benchmark.
 */
using System.Diagnostics;
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Benchmarks;

/// <summary>Holds the reading and decoding of each shipped level chunk against its time budget.</summary>
internal static class LevelChunkBenchmark
{
    private const double BudgetMilliseconds = 30;
    private const int Loads = 21;

    /// <summary>Returns whether every load met the budget, the first of the process included.</summary>
    public static bool Run()
    {
        var bundles = new BundleSystem(new LocationMap(BundleManifest.Load()), BundleSystem.DefaultCache);
        // Names are made lazily from 0 upwards until one has no entry, so the chunks must be
        // numbered without gaps.
        var chunks = Enumerable
            .Range(0, int.MaxValue)
            .Select(LxLevelChunk.GetLevelChunkName)
            .TakeWhile(key => bundles.Locations.Entries.Any(entry => entry.Key == key));
        var slowest = 0.0;
        foreach (var key in chunks)
        {
            // The loads stay in running order, so loads[0] is the first; the sorted copy gives the
            // median at index 10 of 21.
            var loads = Enumerable.Range(0, Loads).Select(_ => Load(bundles, key)).ToList();
            var times = loads.Select(load => load.Milliseconds).Order().ToList();
            Console.WriteLine(
                $"{key}: {loads[0].Levels} levels, first {loads[0].Milliseconds:0.0} ms, median {times[Loads / 2]:0.0} ms, slowest {times[^1]:0.0} ms"
            );
            slowest = Math.Max(slowest, times[^1]);
        }
        Console.WriteLine($"budget {BudgetMilliseconds} ms{(slowest > BudgetMilliseconds ? "   OVER" : "")}");
        return slowest <= BudgetMilliseconds;
    }

    private static (int Levels, double Milliseconds) Load(BundleSystem bundles, string key)
    {
        var start = Stopwatch.GetTimestamp();
        var chunk = LxAssetDecoder.Decode<LxLevelChunk>(bundles.Read(bundles.Locations.Locate(key)));
        return (chunk.Levels.Count, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
