/*
 * Lets the simulated player try each bot level and prints the outcome by difficulty. Run groups
 * the levels, plays a fixed number of duels on each in parallel, and returns 0 only if the share
 * of wins lies within both bounds for each difficulty.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Reports on the shipped bot, and fails unless a first try wins as often as it should.</summary>
public static class BotCommand
{
    public const double LeastWinRate = 0.55;
    public const double MostWinRate = 0.75;

    private const int TriesPerLevel = 20;

    public static int Run()
    {
        var simulator = new BotSimulator(LxConfigManager.Load());
        var isInRange = true;
        foreach (var levels in simulator.BotLevels.GroupBy(level => level.Difficulty))
        {
            // Play never ends by itself, so Take is what stops it. The level's number as seed and
            // the ordered query make the figures repeatable.
            List<DuelResult> duels =
            [
                .. levels
                    .AsParallel()
                    .AsOrdered()
                    .SelectMany(level => simulator.Play(level, seed: level.Number).Take(TriesPerLevel)),
            ];
            Print(levels.Key, duels);
            // This form of "and" still evaluates its right side, and a failed difficulty does not
            // stop the report on the others.
            isInRange &= Share(duels, duel => duel.Won) is >= LeastWinRate and <= MostWinRate;
        }
        return isInRange ? 0 : 1;
    }

    private static void Print(LxLevelDifficulty difficulty, List<DuelResult> duels)
    {
        // Sorted, so that an index picks the percentile: of 20 gaps, the median is at index 10 and
        // the 90th percentile at index 18.
        var gaps = duels.Select(duel => Math.Abs(duel.Lead)).Order().ToList();
        var wins = duels.FindAll(duel => duel.Won);
        var stars = Enumerable.Range(1, 3).Select(count => $"{Share(wins, win => win.Stars == count):P0}");
        Console.WriteLine(
            $"{difficulty}: {duels.Count} first tries, won {Share(duels, duel => duel.Won):P1}, out of cards {Share(duels, duel => duel.Stuck):P1}"
        );
        Console.WriteLine(
            $"  final gap: median {gaps[gaps.Count / 2]}, 90th percentile {gaps[gaps.Count * 9 / 10]}; wins with 1, 2, 3 stars: {string.Join(", ", stars)}"
        );
        Console.WriteLine($"  the bot played: {string.Join(' ', duels.SelectMany(duel => duel.BotWords).Take(24))}");
    }

    /// <summary>
    /// The stars are shares of the wins, not of all duels; with no wins that is 0 / 0, which gives
    /// NaN and no exception.
    /// </summary>
    private static double Share(List<DuelResult> duels, Func<DuelResult, bool> counts) =>
        (double)duels.Count(counts) / duels.Count;
}
