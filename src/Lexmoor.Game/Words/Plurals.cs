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

    private sealed record Answer(string Word, string? Singular);
}
