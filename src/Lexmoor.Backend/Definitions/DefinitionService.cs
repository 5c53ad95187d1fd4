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

    private readonly Dictionary<string, string[]> _glossary = WordTable.Read("glossary.txt", separator: '|');
    private readonly Lazy<WordNet?> _wordNet = new(() =>
        WordNet.TryOpen(context.Settings.WordNetFolder, context.Options.Log)
    );

    public void MapRoutes(Routes routes) => routes.Get("defn", Access.Public, Lookup);

    private object Lookup(Call call)
    {
        var asked = call.Http.Request.Query["lx"].ToString();
        var expected = Convert.ToHexStringLower(
            MD5.HashData(Encoding.UTF8.GetBytes($"lx={asked}{context.GameKeys.DefinitionSalt}"))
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
        // Without WordNet (it is downloaded, not shipped) a word reads as one the dictionary lacks: how the
        // dictionary got here is no concern of the player's.
        var senses = _wordNet.Value?.Senses(word).Take(MaxDefinitions).ToList() ?? [];
        if (senses.Count == 0)
            return Entry.Of(word, custom: true, [NotFoundText], OwnAttribution);
        var definitions = senses.Select(sense =>
            $"({sense.PartOfSpeech}{(sense.Lemma == word ? "" : $", from {sense.Lemma}")}) {sense.Gloss}"
        );
        return Entry.Of(senses[0].Lemma, custom: false, definitions, WordNet.Attribution);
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
