using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>
/// What the shipped lists offer a player through hints, the best word and the bot, held against the public list of
/// offensive words and against the words that people say most.
/// </summary>
internal sealed class OfferedWords
{
    /// <summary>The share of the most spoken real words that hints must still be able to offer.</summary>
    public const double LeastSpokenShare = 0.985;

    private OfferedWords(HashSet<string> offered, HashSet<string> accepted)
    {
        var offensive = WordSources.Offensive();
        Offensive = [.. offered.Where(offensive.Contains).Order()];
        TwoLetter = [.. offered.Where(word => word.Length == 2).Order()];

        // A spoken word is real when a player may lay it; the corpus also counts names, pieces of contractions and
        // sounds, which no list accepts. The offensive words are left out on purpose, so they are not counted.
        SpokenReal = [.. WordSources.Spoken().Where(word => accepted.Contains(word) && !offensive.Contains(word))];
        SpokenMissed = [.. SpokenReal.Where(word => !offered.Contains(word))];
        SpokenOffensive = WordSources.Spoken().Count(word => accepted.Contains(word) && offensive.Contains(word));
    }

    public List<string> Offensive { get; }

    public List<string> TwoLetter { get; }

    public List<string> SpokenReal { get; }

    /// <summary>Spoken real words that no hint offers, most spoken first.</summary>
    public List<string> SpokenMissed { get; }

    /// <summary>How many of the most spoken words the game accepts, but no hint offers for being offensive.</summary>
    public int SpokenOffensive { get; }

    public double SpokenShare => 1 - (double)SpokenMissed.Count / SpokenReal.Count;

    /// <summary>Reads the lists that are shipped in content/Config.</summary>
    public static OfferedWords FromShippedLists()
    {
        var common = Read("common.dict");
        HashSet<string> offered = [.. common, .. Read("board_reso_common.dict"), .. Read("ai_restricted.dict")];
        return new(offered, [.. common, .. Read("human.dict")]);
    }

    /// <summary>The "word-figures" command: prints both figures and the words behind them.</summary>
    public static int Print(string[] args)
    {
        var words = FromShippedLists();
        var offensiveCount = WordSources.Entries("offensive.txt").Count();
        Console.WriteLine($"offensive words offered: {words.Offensive.Count} (the public list has {offensiveCount})");
        if (words.Offensive is not [])
            Console.WriteLine($"  {string.Join(' ', words.Offensive)}");
        Console.WriteLine($"two-letter words offered: {words.TwoLetter.Count}");
        Console.WriteLine($"  {string.Join(' ', words.TwoLetter)}");
        Console.WriteLine(
            $"most spoken real words offered: {words.SpokenReal.Count - words.SpokenMissed.Count} of "
                + $"{words.SpokenReal.Count} ({words.SpokenShare:P2}; at least {LeastSpokenShare:P1} must be)"
        );
        Console.WriteLine($"  not offered: {string.Join(' ', words.SpokenMissed)}");
        var withOffensive = words.SpokenReal.Count + words.SpokenOffensive;
        Console.WriteLine(
            $"  counting the {words.SpokenOffensive} offensive ones too: "
                + $"{(double)(words.SpokenReal.Count - words.SpokenMissed.Count) / withOffensive:P2} of {withOffensive}"
        );
        return words.Offensive is [] && words.SpokenShare >= LeastSpokenShare ? 0 : 1;
    }

    private static IEnumerable<string> Read(string name) =>
        File.ReadLines(Repository.Content("Config", name))
            .Select(word => word.Replace(LxGraphemeMap.QuEncodedValue.ToString(), "qu", StringComparison.Ordinal));
}
