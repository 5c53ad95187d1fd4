/*
 * Turns a possibly inflected word into candidate base forms for one part of speech, either through
 * a form-to-base lookup filled from word lists or by rules on endings. WordNet's Readings uses the
 * rules' candidates only where the lookup led to no reading. Candidates may be nonsense, since the
 * index search drops those it lacks. Words must come in lower case, as the endings are written.
 */
using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

/// <summary>Guesses the base forms of which a word could be an inflection; the dictionary decides which of them exist.</summary>
internal static partial class Inflections
{
    private const int ShortestBase = 2;

    /// <summary>
    /// Every matching rule gives a candidate, not just the first: "quizzes" yields "quizze",
    /// "quizz" and "quiz".
    /// </summary>
    private static readonly (string Ending, string Base)[] EndingsInS =
    [
        ("s", ""),
        ("ses", "s"),
        ("xes", "x"),
        ("zes", "z"),
        ("zzes", "z"),
        ("ches", "ch"),
        ("shes", "sh"),
        ("oes", "o"),
        ("ies", "y"),
    ];
    private static readonly (string Ending, string Base)[] OtherPlurals =
    [
        ("ves", "f"),
        ("ves", "fe"),
        ("men", "man"),
        ("ae", "a"),
        ("i", "us"),
        ("a", "um"),
        ("ses", "sis"),
        ("ices", "ex"),
        ("ices", "ix"),
        ("eaux", "eau"),
    ];
    private static readonly (string Ending, string Base)[] VerbEndings =
    [
        ("ied", "y"),
        ("ying", "ie"),
        ("cked", "c"),
        ("cking", "c"),
    ];
    private static readonly (string Ending, string Base)[] AdjectiveEndings = [("ier", "y"), ("iest", "y")];

    /// <summary>
    /// Each row holds a base and then its forms; this turns it round, so a form can lead to several
    /// bases. A missing key gives an empty sequence, which is why adverbs need no list.
    /// </summary>
    private static readonly ILookup<(string PartOfSpeech, string Form), string> Irregular = new[]
    {
        "noun",
        "verb",
        "adjective",
    }
        .SelectMany(part =>
            WordTable
                .Read($"irregular-{part}s.txt", separator: ' ')
                .SelectMany(row => row.Value.Select(form => (Key: (part, form), Base: row.Key)))
        )
        .ToLookup(entry => entry.Key, entry => entry.Base);

    public static IEnumerable<string> IrregularBases(string word, string partOfSpeech) =>
        Irregular[(partOfSpeech, word)];

    public static IEnumerable<string> RegularBases(string word, string partOfSpeech)
    {
        // A word such as "glass" is no plural, and would otherwise yield "glas".
        var inS = word.EndsWith("ss") ? [] : Replace(word, EndingsInS);
        var bases = partOfSpeech switch
        {
            "noun" => inS.Concat(Replace(word, OtherPlurals)),
            "verb" => inS.Concat(Replace(word, VerbEndings)).Concat(Stems(word, "ed")).Concat(Stems(word, "ing")),
            "adjective" => Replace(word, AdjectiveEndings).Concat(Stems(word, "er")).Concat(Stems(word, "est")),
            _ => [],
        };
        return bases.Where(candidate => candidate.Length >= ShortestBase);
    }

    private static IEnumerable<string> Replace(string word, (string Ending, string Base)[] rules) =>
        rules.Where(rule => word.EndsWith(rule.Ending)).Select(rule => word[..^rule.Ending.Length] + rule.Base);

    /// <summary>What is left without an ending that starts with a vowel: "hoping" is from "hope", and "hopping" from "hop".</summary>
    private static IEnumerable<string> Stems(string word, string ending)
    {
        // The length check leaves a stem of at least two letters, which the comparison of its last
        // two needs.
        if (!word.EndsWith(ending) || word.Length < ending.Length + ShortestBase)
            yield break;

        var stem = word[..^ending.Length];
        yield return stem + 'e';
        // "hoping" leaves "hop", which would have doubled its consonant, so only "hope" is
        // offered.
        if (!WouldDouble().IsMatch(stem))
            yield return stem;
        // "hopping" leaves "hopp", and dropping one letter gives "hop"; "hopp" itself is also
        // offered, for words like "falling".
        if (stem[^1] == stem[^2])
            yield return stem[..^1];
    }

    /// <summary>
    /// Matches a single vowel before one final consonant: "hop", but not "help" or "rain". Final w,
    /// x and y do not double, as in "showed".
    /// </summary>
    [GeneratedRegex("^[^aeiou]*[aeiou][^aeiouwxy]$")]
    private static partial Regex WouldDouble();
}
