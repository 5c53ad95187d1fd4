using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

/// <summary>The pieces that the local filters share.</summary>
internal static class FilterText
{
    /// <summary>
    /// Every pattern gives up after this long. A player's text is short, but the server takes it from anyone, and a
    /// text made to make a pattern backtrack for ever must not hold a thread: it is refused instead.
    /// </summary>
    public const int MatchMilliseconds = 250;

    /// <summary>
    /// A pattern of the word lists, compiled as it is built. The fixed patterns are generated with the program instead,
    /// which compiles them as well and costs nothing at launch.
    /// </summary>
    public static Regex Pattern(string pattern, RegexOptions options) =>
        new(pattern, options | RegexOptions.Compiled, TimeSpan.FromMilliseconds(MatchMilliseconds));

    public static bool Matches(Regex pattern, string text)
    {
        try
        {
            return pattern.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return true;
        }
    }

    /// <summary>
    /// Whether the lower-cased text holds the word in any letter case. The words are lower-cased once, as they are
    /// copied, so an ordinal search does: both programs run without culture data, where the invariant culture's
    /// comparison is the ordinal one, and a search that ignores case is four times slower there on a text that is not
    /// plain ASCII.
    /// </summary>
    public static bool Contains(string lower, string word) => lower.Contains(word, StringComparison.Ordinal);

    public static List<string> Lowered(IEnumerable<string>? words, int capacity)
    {
        var copy = Copy(words, capacity);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = copy[i].ToLowerInvariant();
        return copy;
    }

    /// <summary>A missing list is an empty one; an empty word is left out, since every text holds it.</summary>
    public static List<string> Copy(IEnumerable<string>? words, int capacity)
    {
        var copy = new List<string>(capacity);
        if (words is not null)
            copy.AddRange(words.Where(word => !string.IsNullOrEmpty(word)));
        return copy;
    }
}
