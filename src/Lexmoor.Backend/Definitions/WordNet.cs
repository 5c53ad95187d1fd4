using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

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

    // The indexes hold some 78,000 plain lemmas. As one record and array for each, with a dictionary over them, they
    // took about 13 MB of the heap for as long as the game ran; packed into a few arrays of each part of speech, about 2.
    private readonly Dictionary<string, PackedIndex> _indexes = [];

    private WordNet(string folder)
    {
        foreach (var (name, suffix) in PartsOfSpeech)
        {
            _indexes[name] = PackedIndex.Read(
                name,
                Path.Combine(folder, $"index.{suffix}"),
                Path.Combine(folder, $"data.{suffix}")
            );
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
        lemmas.Select(_indexes[partOfSpeech].Find).OfType<Reading>();

    // A short word in its own right, such as "seed" or "ring", is seldom an inflection as well.
    [GeneratedRegex("^(.{5,}|.*s|.[^e]ed)$")]
    private static partial Regex LooksInflected();

    [GeneratedRegex("^[a-z]{2,12} ")]
    private static partial Regex PlainLemma();

    [GeneratedRegex(@"\b(slur|(offensive|obscene|vulgar|derogatory|disparaging) (term|name|word|slang)s?)\b")]
    private static partial Regex Offensive();

    /// <summary>A base form as one part of speech.</summary>
    private sealed record Reading(string Lemma, string PartOfSpeech, int Frequency, string DataFile, int[] Offsets);

    /// <summary>
    /// One part of speech's index: its lemmas' letters side by side in ordinal order, and each one's sense count and
    /// the offsets of its senses in the data file, found by a binary search.
    /// </summary>
    private sealed class PackedIndex
    {
        private readonly string _partOfSpeech;
        private readonly string _dataFile;
        private readonly byte[] _letters;
        private readonly int[] _lemmaStarts;
        private readonly int[] _frequencies;
        private readonly int[] _offsetStarts;
        private readonly int[] _offsets;

        private PackedIndex(
            string partOfSpeech,
            string dataFile,
            List<(string Lemma, int Frequency, int[] Offsets)> entries
        )
        {
            (_partOfSpeech, _dataFile) = (partOfSpeech, dataFile);
            entries.Sort((a, b) => string.CompareOrdinal(a.Lemma, b.Lemma));
            _letters = new byte[entries.Sum(entry => entry.Lemma.Length)];
            _lemmaStarts = new int[entries.Count + 1];
            _frequencies = new int[entries.Count];
            _offsetStarts = new int[entries.Count + 1];
            _offsets = new int[entries.Sum(entry => entry.Offsets.Length)];
            for (var i = 0; i < entries.Count; i++)
            {
                var (lemma, frequency, offsets) = entries[i];
                _lemmaStarts[i + 1] =
                    _lemmaStarts[i] + Encoding.ASCII.GetBytes(lemma, _letters.AsSpan(_lemmaStarts[i]));
                _frequencies[i] = frequency;
                offsets.CopyTo(_offsets, _offsetStarts[i]);
                _offsetStarts[i + 1] = _offsetStarts[i] + offsets.Length;
            }
        }

        public static PackedIndex Read(string partOfSpeech, string indexFile, string dataFile)
        {
            List<(string, int, int[])> entries = [];
            // Only plain lemmas of ASCII letters are kept, which the letters' array and the search rely on.
            foreach (var line in File.ReadLines(indexFile).Where(line => PlainLemma().IsMatch(line)))
            {
                // lemma, part of speech, sense count, pointers ..., how many senses were met in real text, one offset per sense
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var senses = Number(fields[2]);
                entries.Add((fields[0], Number(fields[^(senses + 1)]), Array.ConvertAll(fields[^senses..], Number)));
            }
            return new PackedIndex(partOfSpeech, dataFile, entries);
        }

        public Reading? Find(string lemma)
        {
            var (low, high) = (0, _frequencies.Length - 1);
            while (low <= high)
            {
                var middle = (low + high) >>> 1;
                var order = Compare(middle, lemma);
                if (order == 0)
                {
                    return new Reading(
                        lemma,
                        _partOfSpeech,
                        _frequencies[middle],
                        _dataFile,
                        _offsets[_offsetStarts[middle].._offsetStarts[middle + 1]]
                    );
                }
                (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
            }
            return null;
        }

        // The ordinal order of the entry's lemma against the one asked.
        private int Compare(int entry, string lemma)
        {
            var letters = _letters.AsSpan(_lemmaStarts[entry], _lemmaStarts[entry + 1] - _lemmaStarts[entry]);
            for (var i = 0; i < letters.Length && i < lemma.Length; i++)
            {
                if (letters[i] != lemma[i])
                    return letters[i] - lemma[i];
            }
            return letters.Length - lemma.Length;
        }
    }
}
