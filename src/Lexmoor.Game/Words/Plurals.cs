using Pluralize.NET;

namespace LexmoorSolitaire;

/// <summary>English plurals, so that a word which the player is looking for also counts in its plural.</summary>
public static class Plurals
{
    private static readonly Lazy<Pluralizer> Rules = new(() => new Pluralizer());

    /// <summary>In lower case; null when the word is no plural.</summary>
    public static string? SingularOf(string word)
    {
        word = word.ToLowerInvariant();
        return Rules.Value.IsPlural(word) ? Rules.Value.Singularize(word) : null;
    }
}
