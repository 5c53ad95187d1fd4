using Pluralize.NET;

namespace LexmoorSolitaire;

/// <summary>English plurals, so that a word which the player is looking for also counts in its plural.</summary>
public static class Plurals
{
    // The rules are a few hundred patterns, some 300 KB to build, and each question runs several of them.
    private static readonly Lazy<Pluralizer> Rules = new(() => new Pluralizer());

    // A submitted word is asked about by the daily word and by the library in turn.
    private static Answer? _last;

    /// <summary>Builds the rules on a worker, so that the first word of a level does not pay for them.</summary>
    public static void Prepare()
    {
        if (!Rules.IsValueCreated)
            Background.Run(() => _ = Rules.Value).Forget();
    }

    /// <summary>In lower case; null when the word is no plural.</summary>
    public static string? SingularOf(string word)
    {
        word = word.ToLowerInvariant();
        if (_last is { } last && last.Word == word)
            return last.Singular;
        var singular = Rules.Value.IsPlural(word) ? Rules.Value.Singularize(word) : null;
        _last = new Answer(word, singular);
        return singular;
    }

    /// <summary>Whether the word is the singular in the plural, as <see cref="SingularOf"/> answers, in any case.</summary>
    // The rack asks this of every word it spells, so the spelling turns away nearly all of them before the rules run.
    public static bool IsPluralOf(string word, string singular) =>
        CouldBePluralOf(word, singular)
        && SingularOf(word) is { } found
        && found.Equals(singular, StringComparison.OrdinalIgnoreCase);

    /// <summary>False only where the rules cannot make the word a plural of the singular.</summary>
    internal static bool CouldBePluralOf(string word, string singular) =>
        word.Length > 0
        && singular.Length > 0
        && (
            SpelledAlike(word, singular)
            || (
                StrayPlurals.GetValueOrDefault(word) is { } stray
                && stray.Equals(singular, StringComparison.OrdinalIgnoreCase)
            )
        );

    // The rules' irregular plurals that are spelled unlike the singular that they take them back to.
    internal static readonly IReadOnlyDictionary<string, string> StrayPlurals = new Dictionary<string, string>(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["we"] = "i",
        ["us"] = "me",
        ["they"] = "she",
        ["ourselves"] = "myself",
        ["are"] = "is",
        ["were"] = "was",
    };

    // The rules change a word's end only: a plural keeps the singular's first letter and is at most one letter
    // shorter ("mice", "cacti", "data") and at most three longer ("children", "quizzes").
    private static bool SpelledAlike(string plural, string singular) =>
        plural.Length - singular.Length is >= -1 and <= 3
        && char.ToLowerInvariant(plural[0]) == char.ToLowerInvariant(singular[0]);

    private sealed record Answer(string Word, string? Singular);
}
