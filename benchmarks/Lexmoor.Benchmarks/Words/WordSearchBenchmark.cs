/*
 * Compares the game's word search with a small C program, compiled for the run and deleted after
 * it. Compare takes two word lists and four rack shapes, and for each pair gives the same racks to
 * SearchInGame and SearchInC. Both return the words found and the nanoseconds per rack, so their
 * ratio can be held against the limit. A case passes only if the counts agree too, since a faster
 * search that finds other words proves nothing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using LexmoorSolitaire;

namespace Lexmoor.Benchmarks;

/// <summary>
/// Holds the game's word search against a plain prefix tree in C, built and run beside it, on the same lists and racks.
/// </summary>
internal static class WordSearchBenchmark
{
    private const int Racks = 2000;
    private const int Repeats = 5;
    /// <summary>
    /// The game's time over the C time: 1200 ns against 1000 gives 1.2 and passes, 1400 gives 1.4
    /// and fails.
    /// </summary>
    private const double Limit = 1.3;

    /// <summary>Returns whether every case was within the limit and counted the same words.</summary>
    public static bool Run()
    {
        // Without the C program there is nothing to compare with, so the benchmark counts as
        // failed.
        var yardstick = BuildYardstick();
        if (yardstick is null)
            return false;
        try
        {
            return Compare(yardstick);
        }
        finally
        {
            // The compiled search is ours alone; leave nothing behind in the shared temporary folder.
            File.Delete(yardstick);
        }
    }

    private static bool Compare(string yardstick)
    {
        var configs = LxConfigManager.Load();
        var words = LxConfigManager.WordList.Get();
        // Each letter is repeated by its count, so random draws follow the game's own letter
        // frequencies; wilds are left out because MakeRacks adds them itself.
        var bag = LxRulesConfig
            .From(configs)
            .LetterBags.NormalDifficultyDrawBags.StandardLetterBag.Where(entry => entry.Key != "*")
            .SelectMany(entry => Enumerable.Repeat(words.GraphemeMap.DisplayTextToGrapheme(entry.Key), entry.Value))
            .ToArray();

        var passed = true;
        Console.WriteLine($"{"list", -8} {"rack", -18} {"words", 9} {"game ns", 10} {"C ns", 10} {"ratio", 7}");
        foreach (var (name, list) in new[] { ("common", words.CommonWords), ("human", words.HumanWords) })
        {
            foreach (var (tiles, wilds) in new[] { (9, 0), (9, 2), (12, 0), (12, 2) })
            {
                // The seed depends only on the rack's shape, 92 for 9 tiles with 2 wilds, so both
                // lists and every run search the same racks.
                var racks = MakeRacks(bag, tiles, wilds, new Random(tiles * 10 + wilds));
                var (gameCount, gameNs) = SearchInGame(list, racks);
                var (cCount, cNs) = SearchInC(yardstick, list, racks);
                var ratio = gameNs / cNs;
                var ok = ratio <= Limit && gameCount == cCount;
                // A failed case does not end the loop, so the whole table is printed.
                passed &= ok;
                var rack = $"{tiles} tiles, {wilds} wilds";
                var note =
                    gameCount != cCount ? $"   COUNTS DIFFER ({cCount} in C)"
                    : ratio > Limit ? "   OVER"
                    : "";
                Console.WriteLine(
                    $"{name, -8} {rack, -18} {gameCount, 9} {gameNs, 10:0} {cNs, 10:0} {ratio, 7:0.00}{note}"
                );
            }
        }
        Console.WriteLine($"limit: the game within {Limit} times the C search");
        return passed;
    }

    /// <summary>
    /// Draws whole racks again until enough of them keep to the letter limit, which the sets in
    /// SearchInGame are built under with overflow disallowed. Wilds join after the check and do not
    /// count towards it. The bag must hold enough different letters for the loop to end: 12 tiles
    /// at five of a letter need at least three.
    /// </summary>
    private static VtGrapheme[][] MakeRacks(VtGrapheme[] bag, int tiles, int wilds, Random random)
    {
        var racks = new List<VtGrapheme[]>(Racks);
        while (racks.Count < Racks)
        {
            var letters = random.GetItems(bag, tiles - wilds);
            // A rack holds at most five of a letter.
            if (letters.CountBy(letter => letter).Any(group => group.Value > VtGraphemeSet.MaxCountPerGrapheme))
                continue;
            racks.Add([.. letters, .. Enumerable.Repeat(VtGrapheme.Any, wilds)]);
        }
        return [.. racks];
    }

    /// <summary>
    /// Builds the sets before the clock starts, so only searching is timed. The time is divided by
    /// 5 passes times 2000 racks, while the count is that of a single pass.
    /// </summary>
    private static (long Count, double Nanoseconds) SearchInGame(VtWordList list, VtGrapheme[][] racks)
    {
        var sets = Array.ConvertAll(racks, rack => VtGraphemeSet.Create(rack, allowOverflow: false));
        var found = new List<VtWord>(4096);
        Pass(); // warms the code up
        var started = Stopwatch.GetTimestamp();
        long count = 0;
        for (var pass = 0; pass < Repeats; pass++)
            count = Pass();
        var elapsed = Stopwatch.GetElapsedTime(started);
        return (count, elapsed.TotalNanoseconds / ((double)Repeats * racks.Length));

        long Pass()
        {
            long words = 0;
            foreach (var set in sets)
            {
                // One list is cleared and reused for all racks, which keeps the cost of allocating
                // result lists out of the figure.
                found.Clear();
                list.FindAll(set, found);
                words += found.Count;
            }
            return words;
        }
    }

    /// <summary>
    /// Sends a header with the number of words, racks and repeats, then one line per word and per
    /// rack, each grapheme as its integer value. The program answers with a count and a time, so
    /// starting it and writing its input are not clocked here.
    /// </summary>
    private static (long Count, double Nanoseconds) SearchInC(string program, VtWordList list, VtGrapheme[][] racks)
    {
        var input = new StringBuilder();
        input.Append(CultureInfo.InvariantCulture, $"{list.Count} {racks.Length} {Repeats}\n");
        foreach (var word in list)
            Line(word.Graphemes.ToArray());
        foreach (var rack in racks)
            Line(rack);

        var start = new ProcessStartInfo(program) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input.ToString());
        // Closing flushes what is still buffered and tells the program that its input has ended.
        process.StandardInput.Close();
        var answer = process.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.TrimEntries);
        process.WaitForExit();
        return (
            long.Parse(answer[0], CultureInfo.InvariantCulture),
            double.Parse(answer[1], CultureInfo.InvariantCulture)
        );

        void Line(VtGrapheme[] graphemes) =>
            input.AppendJoin(' ', graphemes.Select(grapheme => (int)grapheme)).Append('\n');
    }

    /// <summary>Compiles the C search with the system's compiler; null, with a word why, when there is none.</summary>
    private static string? BuildYardstick()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Words", "trie.c");
        // The process id keeps benchmarks running at the same time from overwriting each other's
        // program.
        var program = Path.Combine(Path.GetTempPath(), $"lexmoor-trie-{Environment.ProcessId}");
        try
        {
            using var compiler = Process.Start("cc", ["-O2", "-o", program, source]);
            compiler.WaitForExit();
            if (compiler.ExitCode == 0)
                return program;
        }
        catch (System.ComponentModel.Win32Exception) { }
        // Reached both when cc cannot be started, which throws, and when it exits with an error.
        Console.Error.WriteLine("This benchmark needs a C compiler as cc.");
        return null;
    }
}
