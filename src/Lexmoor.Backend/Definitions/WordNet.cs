using System.Globalization;
using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

/// <summary>One meaning of a word.</summary>
internal sealed record Sense(string Lemma, string PartOfSpeech, string Gloss);

/// <summary>Reads the WordNet database: its indexes are held in memory, and its glosses are read from disk as needed.</summary>
internal sealed partial class WordNet
{
    public const string Attribution = "Definitions from WordNet, © Princeton University";

    private const string SystemFolder = "/usr/share/wordnet";

    private static readonly (string Name, string FileSuffix)[] PartsOfSpeech =
    [
        ("noun", "noun"),
        ("verb", "verb"),
        ("adjective", "adj"),
        ("adverb", "adv"),
    ];

    private readonly Dictionary<(string PartOfSpeech, string Lemma), Reading> _index = [];

    private WordNet(string folder)
    {
        foreach (var (name, suffix) in PartsOfSpeech)
        {
            var dataFile = Path.Combine(folder, $"data.{suffix}");
            foreach (
                var line in File.ReadLines(Path.Combine(folder, $"index.{suffix}"))
                    .Where(line => PlainLemma().IsMatch(line))
            )
            {
                // lemma, part of speech, sense count, pointers ..., how many senses were met in real text, one offset per sense
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var senses = Number(fields[2]);
                _index[(name, fields[0])] = new Reading(
                    fields[0],
                    name,
                    Number(fields[^(senses + 1)]),
                    dataFile,
                    Array.ConvertAll(fields[^senses..], Number)
                );
            }
        }
    }

    /// <summary>Opens the given folder, or else the checkout's download or the system's copy; null when there is none.</summary>
    public static WordNet? TryOpen(string? folder, Action<string> log)
    {
        var found = (folder is null ? UsualFolders() : [folder]).FirstOrDefault(candidate =>
            File.Exists(Path.Combine(candidate, "index.noun"))
        );
        try
        {
            return found is null ? null : new WordNet(found);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            log($"WordNet could not be read from {found}: {error.Message}");
            return null;
        }
    }

    /// <summary>The meanings of a word and of its base forms: the first of each reading, commonest first, then the second of each.</summary>
    public IEnumerable<Sense> Senses(string word) =>
        Readings(word)
            .OrderByDescending(reading => reading.Frequency)
            .SelectMany(reading =>
                Glosses(reading)
                    .Select(
                        (gloss, rank) =>
                            (
                                Sense: new Sense(reading.Lemma, reading.PartOfSpeech, gloss),
                                Rank: reading.Frequency > 0 ? rank : rank + 1
                            )
                    )
            )
            .OrderBy(entry => entry.Rank)
            .Select(entry => entry.Sense)
            .DistinctBy(sense => sense.Gloss);

    private static IEnumerable<string> UsualFolders()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            yield return Path.Combine(folder.FullName, ".cache", "wordnet");
        yield return SystemFolder;
    }

    private static IEnumerable<string> Glosses(Reading reading)
    {
        using var data = new StreamReader(reading.DataFile);
        foreach (var offset in reading.Offsets)
        {
            data.BaseStream.Position = offset;
            data.DiscardBufferedData();
            if (data.ReadLine()?.Split(" | ", 2) is not [var header, var gloss])
                continue;

            // The index ignores case, so "in" also lists Indiana; the sense's own line has the true spelling.
            var isOrdinaryWord = header.Split(' ', '(').Skip(4).Contains(reading.Lemma);
            if (isOrdinaryWord && !Offensive().IsMatch(gloss))
                yield return gloss.Split('"')[0].TrimEnd(' ', ';', ':', ',');
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private List<Reading> Readings(string word)
    {
        var readings = PartsOfSpeech.SelectMany(part => Find(part.Name, [word])).ToList();
        var mayBeInflected = readings.Count == 0 || LooksInflected().IsMatch(word);
        foreach (var (part, _) in PartsOfSpeech)
        {
            var irregular = Find(part, Inflections.IrregularBases(word, part)).ToList();
            var regular = mayBeInflected ? Find(part, Inflections.RegularBases(word, part)) : [];
            readings.AddRange(
                irregular.Count > 0 ? irregular : regular.OrderByDescending(reading => reading.Frequency).Take(1)
            );
        }
        return readings;
    }

    private IEnumerable<Reading> Find(string partOfSpeech, IEnumerable<string> lemmas) =>
        lemmas.Select(lemma => _index.GetValueOrDefault((partOfSpeech, lemma))).OfType<Reading>();

    // A short word in its own right, such as "seed" or "ring", is seldom an inflection as well.
    [GeneratedRegex("^(.{5,}|.*s|.[^e]ed)$")]
    private static partial Regex LooksInflected();

    [GeneratedRegex("^[a-z]{2,12} ")]
    private static partial Regex PlainLemma();

    [GeneratedRegex(@"\b(slur|(offensive|obscene|vulgar|derogatory|disparaging) (term|name|word|slang)s?)\b")]
    private static partial Regex Offensive();

    /// <summary>A base form as one part of speech.</summary>
    private sealed record Reading(string Lemma, string PartOfSpeech, int Frequency, string DataFile, int[] Offsets);
}
