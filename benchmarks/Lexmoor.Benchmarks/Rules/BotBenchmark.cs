using Lexmoor.Content;
using LexmoorSolitaire;

namespace Lexmoor.Benchmarks;

/// <summary>Holds the bot's choice of a word, which is made on the main thread, against the length of a frame.</summary>
internal static class BotBenchmark
{
    private const double BudgetMilliseconds = 16;
    private const int TriesPerLevel = 5;

    /// <summary>Returns whether the budget was met. Nothing is warmed up first, as nothing is in the game.</summary>
    public static bool Run()
    {
        var simulator = new BotSimulator(LxConfigManager.Load());
        var times = simulator
            .BotLevels.SelectMany(level => simulator.Play(level, seed: level.Number).Take(TriesPerLevel))
            .SelectMany(duel => duel.ThinkingTimes)
            .Select(time => time.TotalMilliseconds)
            .Order()
            .ToList();
        var slow = times[times.Count * 99 / 100];
        Console.WriteLine(
            $"{times.Count} bot turns: median {times[times.Count / 2]:0.00} ms, 99th percentile {slow:0.00} ms "
                + $"(budget {BudgetMilliseconds} ms), longest {times[^1]:0.00} ms"
        );
        return slow <= BudgetMilliseconds;
    }
}
