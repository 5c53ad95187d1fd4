using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Lexmoor.Backend;

/// <summary>Reads the WordNet database where it lies: a lemma is looked up in its index file, and its glosses in the data file.</summary>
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
    // took about 13 MB of the heap for as long as the game ran, and packed into a few arrays about 2; searched on disk,
    // which WordNet's files are written for, a lookup reads a few dozen short pieces of a file that the system caches.
    private readonly Dictionary<string, IndexFile> _indexes = [];

    private WordNet(string folder)
    {
        foreach (var (name, suffix) in PartsOfSpeech)
        {
            _indexes[name] = IndexFile.Open(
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
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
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

    [GeneratedRegex("^[a-z]{2,12}$")]
    private static partial Regex PlainWord();

    [GeneratedRegex(@"\b(slur|(offensive|obscene|vulgar|derogatory|disparaging) (term|name|word|slang)s?)\b")]
    private static partial Regex Offensive();

    /// <summary>A base form as one part of speech.</summary>
    private sealed record Reading(string Lemma, string PartOfSpeech, int Frequency, string DataFile, int[] Offsets);

    /// <summary>
    /// One part of speech's index file, searched by halves where it lies. WordNet writes a lemma to a line, in ordinal
    /// order, after a licence whose lines begin with spaces; only where that licence ends is kept in memory.
    /// </summary>
    private sealed class IndexFile
    {
        // Most lines are shorter; a longer one is read on in as many more.
        private const int ChunkBytes = 256;

        private readonly string _partOfSpeech;
        private readonly string _path;
        private readonly string _dataFile;
        private readonly long _firstLemma;

        private IndexFile(string partOfSpeech, string path, string dataFile, long firstLemma) =>
            (_partOfSpeech, _path, _dataFile, _firstLemma) = (partOfSpeech, path, dataFile, firstLemma);

        /// <exception cref="IOException">The index or its data file cannot be read.</exception>
        public static IndexFile Open(string partOfSpeech, string indexFile, string dataFile)
        {
            using (File.OpenHandle(dataFile)) { }
            using var index = File.OpenHandle(indexFile);
            long start = 0;
            for (var line = LineAt(index, 0); line.Text.StartsWith(' '); line = LineAt(index, start))
                start = line.End;
            return new IndexFile(partOfSpeech, indexFile, dataFile, start);
        }

        /// <summary>The lemma's reading; null unless it is a plain lemma of 2 to 12 letters that the index holds.</summary>
        public Reading? Find(string lemma)
        {
            if (!PlainWord().IsMatch(lemma))
                return null;
            using var index = File.OpenHandle(_path);
            // Every line that begins at or after low and before high may hold the lemma; both are where lines begin.
            var (low, high) = (_firstLemma, RandomAccess.GetLength(index));
            while (low < high)
            {
                var middle = low + (high - low) / 2;
                var start = middle == low ? low : LineAt(index, middle - 1).End;
                if (start >= high)
                    start = low;
                var line = LineAt(index, start);
                var order = LemmaOf(line.Text).CompareTo(lemma, StringComparison.Ordinal);
                if (order == 0)
                    return ReadingOf(line.Text, lemma);
                (low, high) = order < 0 ? (line.End, high) : (low, start);
            }
            return null;
        }

        private static ReadOnlySpan<char> LemmaOf(string line) =>
            line.AsSpan(0, line.IndexOf(' ') is >= 0 and var end ? end : line.Length);

        // lemma, part of speech, sense count, pointers ..., how many senses were met in real text, one offset per sense
        private Reading? ReadingOf(string line, string lemma)
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 4 || !int.TryParse(fields[2], CultureInfo.InvariantCulture, out var senses))
                return null;
            if (senses < 1 || fields.Length < senses + 4)
                return null;
            var offsets = new int[senses];
            for (var i = 0; i < senses; i++)
            {
                if (!int.TryParse(fields[fields.Length - senses + i], CultureInfo.InvariantCulture, out offsets[i]))
                    return null;
            }
            return int.TryParse(fields[^(senses + 1)], CultureInfo.InvariantCulture, out var frequency)
                ? new Reading(lemma, _partOfSpeech, frequency, _dataFile, offsets)
                : null;
        }

        /// <summary>The line that goes on from the given place (without its line break), and where the next begins.</summary>
        private static (string Text, long End) LineAt(SafeFileHandle index, long from)
        {
            var text = new StringBuilder();
            Span<byte> chunk = stackalloc byte[ChunkBytes];
            for (var at = from; ; )
            {
                var read = RandomAccess.Read(index, chunk, at);
                if (read == 0)
                    return (text.ToString(), at);
                var end = chunk[..read].IndexOf((byte)'\n');
                // The files are ASCII; Latin-1 keeps a byte a character either way, so the places stay right.
                text.Append(Encoding.Latin1.GetString(chunk[..(end >= 0 ? end : read)]));
                if (end >= 0)
                    return (text.ToString(), at + end + 1);
                at += read;
            }
        }
    }
}
