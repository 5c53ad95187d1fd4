/*
 * Measures the word search and the rules model without a window and compares each figure with a
 * fixed budget in milliseconds. Run times the first load of the word lists, then calls Measure
 * twice with one shared context and reports only the second round. Measure plays levels with
 * PlayLevels for the 99th percentiles and searches random racks with FindAll for the means. A
 * figure equal to its budget passes, and one over it fails the run.
 */
using System.Diagnostics;
using LexmoorSolitaire;

namespace Lexmoor.Benchmarks;

/// <summary>Holds the word search and the rules model against their time budgets, on the shipped lists and documents.</summary>
internal static class RulesBenchmark
{
    /// <summary>
    /// Enough racks to thin out a stray pause: one of 20 ms adds only 0.01 ms to a mean over 2000
    /// racks, against the tightest budget of 0.15 ms.
    /// </summary>
    private const int Racks = 2000;
    private const int Levels = 500;

    /// <summary>Returns whether every budget was met.</summary>
    public static bool Run()
    {
        var configs = LxConfigManager.Load();
        // A first load can be timed only once in a process, so this comes before the measures that
        // search for words.
        var load = Milliseconds(() => LxConfigManager.WordList.Get());
        var context = new LxStandaloneGameContext(LxRulesConfig.From(configs), seed: 1) { LogsLetterPicks = true };

        // The first round only warms the code up.
        Measure(context);
        // Leaves the JIT's background compilation time to finish, so that it disturbs the measured
        // round less.
        Thread.Sleep(500);
        (string Name, double Time, double Budget)[] rows = [("word lists, first load", load, 150), .. Measure(context)];
        foreach (var (name, time, budget) in rows)
            Console.WriteLine($"{name, -44} {time, 9:0.000} ms   budget {budget} ms{(time > budget ? "   OVER" : "")}");
        return rows.All(row => row.Time <= row.Budget);
    }

    private static (string, double, double)[] Measure(LxStandaloneGameContext context)
    {
        var (builds, submissions) = PlayLevels(context);
        return
        [
            ("common words from 12 tiles, mean", FindAll(context, wilds: 0, VtWordSearchType.Common), 0.15),
            ("all words from 12 tiles, mean", FindAll(context, wilds: 0, VtWordSearchType.All), 0.15),
            ("common words from 10 tiles and 2 wilds, mean", FindAll(context, wilds: 2, VtWordSearchType.Common), 2),
            ("all words from 10 tiles and 2 wilds, mean", FindAll(context, wilds: 2, VtWordSearchType.All), 2),
            ("building a level, 99th percentile", Percentile99(builds), 8),
            ("taking cards and submitting, 99th percentile", Percentile99(submissions), 8),
        ];
    }

    /// <summary>
    /// Draws racks of 12 tiles, wilds included, and returns the mean time of one search. Each
    /// letter stands in the bag as often as its entry's count, so a letter counted 9 is drawn nine
    /// times as often as one counted 1. The sequence is lazy, but a rack's tiles are made before
    /// its clock starts, so only the search is timed.
    /// </summary>
    private static double FindAll(LxStandaloneGameContext context, int wilds, VtWordSearchType searchType)
    {
        var game = LxGameModel.Start(context, new LxGameSetup(Level(LxLevelDifficulty.Normal)));
        var bag = context
            .Config.LetterBags.NormalDifficultyDrawBags.StandardLetterBag.Where(entry => entry.Key != "*")
            .SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value))
            .ToArray();
        return Enumerable
            .Range(0, Racks)
            .Select(_ => game.Rng.GetItems(bag, 12 - wilds).Concat(Enumerable.Repeat("*", wilds)))
            .Select(letters =>
                letters
                    .Select(letter => game.TileFactory.CreateTile(letter, LxTileType.none, LxCardLocation.Tableau))
                    .ToList()
            )
            .Average(tiles =>
                Milliseconds(() =>
                    game.Analysis.FindAll(tiles, null, VtWordPuzzleAnalysisSortType.Alphabetical, searchType)
                )
            );
    }

    private static (List<double> Builds, List<double> Submissions) PlayLevels(LxStandaloneGameContext context)
    {
        List<double> builds = [];
        List<double> submissions = [];
        for (var i = 0; i < Levels; i++)
        {
            // The difficulty goes round the enum values 0, 1 and 2, so both percentiles mix all
            // three.
            var setup = new LxGameSetup(Level((LxLevelDifficulty)(i % 3)));
            var started = Stopwatch.GetTimestamp();
            var game = LxGameModel.Start(context, setup);
            builds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);

            // Plays the best word while there is one, draws a card when there is none, and gives
            // the level up when no draw cards remain. Finding the word is left out of the timing.
            while (!game.IsGameWon())
            {
                if (game.ShowBestWord.FindBestWord() is { Success: true } best)
                    submissions.Add(Milliseconds(() => Submit(game, best.Tiles)));
                else if (game.Deck.HasDrawCards)
                    game.DrawCard([]);
                else
                    break;
            }
        }
        return (builds, submissions);
    }

    private static void Submit(LxGameModel game, IReadOnlyList<LxTileModel> tiles)
    {
        // The location is read before the move, and a waste pile tile is popped from the deck
        // first. The clock covers these moves, the submission and the end of the turn.
        foreach (var tile in tiles)
        {
            if (tile.Location == LxCardLocation.WastePile)
                game.Deck.PopWastePile();
            game.MoveTileToRack(tile, []);
        }
        game.SubmitWord(force: false, out _, []);
        game.EndTurn(usedBooster: false, []);
    }

    /// <summary>A large board: ten piles of six hidden cards.</summary>
    private static LxLevel Level(LxLevelDifficulty difficulty) =>
        new()
        {
            Layout =
            [
                .. Enumerable
                    .Range(0, 60)
                    .Select(i => new LxLevelTile
                    {
                        X = i % 5,
                        Y = i / 5 % 2 * 2,
                        Level = i / 10,
                    }),
            ],
            LevelInfo = { Difficulty = difficulty, Hand = [.. Enumerable.Repeat("?", 15)] },
        };

    /// <summary>
    /// For 500 builds the index is 495, so the four slowest lie above the figure returned. The list
    /// must not be empty.
    /// </summary>
    private static double Percentile99(List<double> times) => times.Order().ElementAt(times.Count * 99 / 100);

    private static double Milliseconds(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
