using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>Answers the game's signed requests for word definitions; every word asked gets an entry, if only to say that there is none.</summary>
internal sealed class DefinitionService(BackendContext context) : IBackendService
{
    private const int MaxWords = 500;
    private const int MaxDefinitions = 3;
    private const string OwnAttribution = "Lexmoor Solitaire";
    private const string NotFoundText = "No definition found.";

    /// <summary>The file, beside the glossary, of WordNet's definitions of the daily words.</summary>
    public const string DailyWordsFile = "daily-words.txt";

    private readonly Dictionary<string, string[]> _glossary = WordTable.Read("glossary.txt", separator: '|');
    private readonly Dictionary<string, string[]> _dailyWords = WordTable.Read(DailyWordsFile, separator: '|');
    private readonly Lazy<WordNet?> _wordNet = new(() =>
        WordNet.TryOpen(context.Settings.WordNetFolder, context.Options.Log)
    );

    public void MapRoutes(Routes routes) => routes.Get("defn", Access.Public, Lookup);

    private object Lookup(Call call)
    {
        var asked = call.Http.Request.Query["lx"].ToString();
        var expected = Convert.ToHexStringLower(
            // As the game signs it: a character outside ASCII counts as '?'.
            MD5.HashData(Encoding.ASCII.GetBytes($"lx={asked}{context.GameKeys.DefinitionSalt}"))
        );
        if (
            !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(expected),
                Encoding.UTF8.GetBytes(call.Http.Request.Query["ch"].ToString())
            )
        )
            throw ApiException.Forbidden("The signature does not match.");

        var words = asked.Split(',');
        if (words.Length > MaxWords)
            throw ApiException.InvalidPayload($"At most {MaxWords} words can be looked up at once.");
        return Array.ConvertAll(words, word => new Answer(word.ToUpperInvariant(), [Define(word.ToLowerInvariant())]));
    }

    private Entry Define(string word)
    {
        // WordNet has only nouns, verbs, adjectives and adverbs, and would explain "he" as a Hebrew letter.
        if (_glossary.TryGetValue(word, out var own))
            return Entry.Of(word, custom: true, own, OwnAttribution);
        // WordNet is downloaded, not shipped. Without it the daily words still have the definitions taken from it
        // beforehand, and any other word reads as one the dictionary lacks.
        if (_wordNet.Value is not { } wordNet)
            return _dailyWords.TryGetValue(word, out var shipped)
                ? Entry.Of(word, custom: false, shipped, WordNet.Attribution)
                : Entry.Of(word, custom: true, [NotFoundText], OwnAttribution);

        var senses = wordNet.Senses(word).Take(MaxDefinitions).ToList();
        if (senses.Count == 0)
            return Entry.Of(word, custom: true, [NotFoundText], OwnAttribution);
        return Entry.Of(senses[0].Lemma, custom: false, Texts(word, senses), WordNet.Attribution);
    }

    /// <summary>How the meanings of a word read, each with its part of speech and the base form it came from.</summary>
    public static IEnumerable<string> Texts(string word, IEnumerable<Sense> senses) =>
        senses.Select(sense =>
            $"({sense.PartOfSpeech}{(sense.Lemma == word ? "" : $", from {sense.Lemma}")}) {sense.Gloss}"
        );

    /// <summary>Those of <paramref name="words"/> that neither the glossary nor <see cref="DailyWordsFile"/> defines.</summary>
    public static IEnumerable<string> UndefinedWithoutWordNet(IEnumerable<string> words)
    {
        var glossary = WordTable.Read("glossary.txt", separator: '|');
        var daily = WordTable.Read(DailyWordsFile, separator: '|');
        return words.Where(word =>
            !glossary.ContainsKey(word.ToLowerInvariant()) && !daily.ContainsKey(word.ToLowerInvariant())
        );
    }

    /// <summary>The lines of <see cref="DailyWordsFile"/>: each word that WordNet knows and the glossary lacks, with
    /// its definitions as they would be answered.</summary>
    public static IEnumerable<string> DailyWordLines(WordNet wordNet, IEnumerable<string> words)
    {
        var glossary = WordTable.Read("glossary.txt", separator: '|');
        foreach (var word in words.Select(word => word.ToLowerInvariant()).Distinct().Order(StringComparer.Ordinal))
        {
            var senses = wordNet.Senses(word).Take(MaxDefinitions).ToList();
            if (!glossary.ContainsKey(word) && senses.Count > 0)
                yield return string.Join(" | ", [word, .. Texts(word, senses)]);
        }
    }

    private sealed record Answer(
        [property: JsonPropertyName("luw")] string LookupWord,
        [property: JsonPropertyName("dws")] Entry[] Entries
    );

    private sealed record Entry(
        [property: JsonPropertyName("dw")] string Word,
        [property: JsonPropertyName("cd")] bool Custom,
        [property: JsonPropertyName("ds")] string[] Texts
    )
    {
        /// <summary>On the wire each definition is followed by its source.</summary>
        public static Entry Of(string word, bool custom, IEnumerable<string> definitions, string attribution) =>
            new(word, custom, [.. definitions.SelectMany(definition => new[] { definition, attribution })]);
    }
}
