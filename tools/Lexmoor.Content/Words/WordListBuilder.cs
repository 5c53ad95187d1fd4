using LexmoorSolitaire;
using Newtonsoft.Json.Linq;

namespace Lexmoor.Content;

/// <summary>Builds the game's four word lists from SCOWL and the editorial lists that lie beside this file.</summary>
internal static class WordListBuilder
{
    private const int EasySize = 20;
    private const int CommonSize = 35;
    private const int UncommonSize = 70;

    /// <summary>Board resolution aims at words that a player will spot.</summary>
    private const int LongestSteeredWord = 6;

    /// <summary>Short words are so few that every common one is easy.</summary>
    private const int AlwaysEasyLength = 3;

    /// <summary>The shortest spoken word that counts as common whatever SCOWL says. The two-letter entries of a subtitle
    /// corpus are mostly pieces of contractions or of foreign words ("re", "se").</summary>
    private const int ShortestSpokenCommonWord = 3;

    public static int Run(string[] args)
    {
        var folder = args.FirstOrDefault() ?? Scowl.DefaultFolder;
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"No word lists in {folder}. Install the scowl package, or name its folder.");
            return 1;
        }

        var sizes = Scowl.Read(folder);
        foreach (var word in WordSources.Entries("also-accepted.txt"))
            sizes.TryAdd(word, UncommonSize);
        foreach (var word in WordSources.Entries("also-common.txt"))
            sizes[word] = Math.Min(CommonSize, sizes.GetValueOrDefault(word, CommonSize));

        // SCOWL grades some everyday speech as rare ("fridge", "laptop"); a word that people say this often is common.
        foreach (var word in WordSources.Spoken().Where(word => word.Length >= ShortestSpokenCommonWord))
            if (sizes.TryGetValue(word, out var size))
                sizes[word] = Math.Min(CommonSize, size);

        var rejected = WordSources.Pattern("rejected.txt");
        var neverSuggestedPattern = WordSources.Pattern("never-suggested.txt");
        var offensive = WordSources.Offensive();
        bool NeverSuggested(string word) => offensive.Contains(word) || neverSuggestedPattern.IsMatch(word);
        var accepted = sizes.Keys.Where(word => !rejected.IsMatch(word)).ToList();

        // No card shows a bare Q, so the game itself only ever spells with the "Qu" tile.
        var suggested = accepted
            .Where(word => sizes[word] <= CommonSize && !NeverSuggested(word) && !WithQuTile(word).Contains('q'))
            .ToList();
        var common = suggested.Select(WithQuTile).ToList();
        var easy = suggested
            .Where(word => sizes[word] <= EasySize || word.Length <= AlwaysEasyLength)
            .Select(WithQuTile)
            .ToList();

        var map = new LxGraphemeMap();
        map.Load(JToken.Parse(File.ReadAllText(Repository.Content("Config", "GraphemeMap-en-US.json"))));
        Write(map, "common.dict", common);

        // A player can still lay a wild as Q in front of a U, so the plain spellings are valid too.
        Write(map, "human.dict", accepted.Union(accepted.Select(WithQuTile)).Except(common));
        Write(map, "board_reso_common.dict", easy.Where(word => word.Length <= LongestSteeredWord));
        Write(map, "ai_restricted.dict", easy);
        return 0;
    }

    private static string WithQuTile(string word) => LxGraphemeMap.EncodeWithQuTile(word);

    private static void Write(LxGraphemeMap map, string name, IEnumerable<string> words)
    {
        var lines = words
            .Where(word => word.Length is >= LxGameModel.MinWordTileCount and <= LxGameModel.MaxWordTileCount)
            .OrderBy(word => new VtWord(word, map))
            .ToList();
        File.WriteAllText(Repository.Content("Config", name), string.Concat(lines.Select(word => word + '\n')));
        Console.WriteLine($"{name}: {lines.Count} words");
    }
}
