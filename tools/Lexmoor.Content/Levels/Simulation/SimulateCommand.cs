/*
 * Plays the chosen levels, prints a table of win rates and stars, and exits with 1 when a level
 * falls short. Run makes one LevelReport per level through Batch, prints a row for each, then lets
 * PrintSummary pool them by difficulty. The chart is redrawn only when no prefix was given, since
 * a partial run would leave levels out of it. Shortcomings go to the error stream, after the
 * tables.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>The "simulate" command: plays the shipped levels with seeds that the generator has not seen.</summary>
internal static class SimulateCommand
{
    private const int Tries = 200;

    /// <summary>Plays the levels whose ids start with an argument; with none, plays all and redraws the chart.</summary>
    public static int Run(string[] prefixes)
    {
        var simulator = new Simulator(LxConfigManager.Load());
        // With several prefixes a level needs to match just one.
        var levels = new ShippedRamps()
            .Playable.Where(shipped => prefixes is [] || prefixes.Any(shipped.Level.Id.StartsWith))
            .ToList();
        var reports = Batch.Run("Simulating", levels, shipped => LevelReport.Make(simulator, shipped, Tries));

        Console.WriteLine($"{"level", -12} {"difficulty", -10} cards pile   wins  1 star 2 stars 3 stars");
        foreach (var report in reports)
        {
            var level = report.Shipped.Level;
            Console.WriteLine(
                $"{level.Id, -12} {level.LevelInfo.Difficulty, -10} {level.Layout.Count, 5} {level.LevelInfo.Hand.Count, 4} {report.WinRate, 6:P0} {Stars(report.Wins)}"
            );
        }
        PrintSummary(reports);
        if (prefixes is [])
            CurveChart.Write(reports);

        var problems = reports
            .SelectMany(report => report.Shortcomings().Select(problem => $"{report.Shipped.Level.Id} {problem}"))
            .ToList();
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    private static void PrintSummary(LevelReport[] reports)
    {
        // Opening levels form their own group whatever their difficulty, as they have their own
        // least win rate. Mean and least weigh levels equally, but the star shares pool the wins,
        // so a level won 180 times counts twice as much there as one won 90 times.
        Console.WriteLine($"\n{"", -10} levels   mean  least  1 star 2 stars 3 stars");
        foreach (
            var group in reports.GroupBy(report =>
                report.Shipped.IsOpening ? "Opening" : $"{report.Shipped.Difficulty}"
            )
        )
        {
            var rates = group.Select(report => report.WinRate).ToList();
            Console.WriteLine(
                $"{group.Key, -10} {rates.Count, 6} {rates.Average(), 6:P0} {rates.Min(), 6:P0} {Stars(group.SelectMany(report => report.Wins))}"
            );
        }

        var wins = reports.SelectMany(report => report.Wins).ToList();
        var lengths = wins.SelectMany(win => win.WordLengths).ToList();
        var shares = lengths
            .CountBy(length => length)
            .OrderBy(count => count.Key)
            .Select(count => $"{count.Key}: {(double)count.Value / lengths.Count:P0}");
        Console.WriteLine($"\nCards in a word: {string.Join(", ", shares)}");
        foreach (var group in wins.GroupBy(win => win.Stars).OrderBy(group => group.Key))
            Console.WriteLine(
                $"The longest word of a {group.Key}-star win has {group.Average(win => win.WordLengths.Max()):F1} cards on average."
            );
    }

    /// <summary>
    /// Shares are of wins, not tries: wins with 3, 3, 2 and 1 stars give 25%, 25% and 50%. The
    /// divisor is at least 1, so a level without wins shows 0% rather than NaN.
    /// </summary>
    private static string Stars(IEnumerable<PlayResult> wins)
    {
        var stars = wins.Select(win => win.Stars).ToList();
        return string.Join(
            ' ',
            Enumerable
                .Range(1, 3)
                .Select(earned => $"{(double)stars.Count(count => count == earned) / Math.Max(stars.Count, 1), 7:P0}")
        );
    }
}
