using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

/// <summary>One rule of the word lists; true refuses the text.</summary>
public interface ILocalContentFilter
{
    bool ShouldBeFiltered(string text);
}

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

/// <summary>Refuses a text that holds a listed word anywhere, blanks taken out first: "a d m i n" is "admin".</summary>
public sealed class ForbiddenWordLocalContentFilter(IEnumerable<string>? words) : ILocalContentFilter
{
    private readonly List<string> _words = FilterText.Lowered(words, 100);

    public bool ShouldBeFiltered(string text)
    {
        var squeezed = text.ToLowerInvariant().Trim().Replace(" ", "", StringComparison.Ordinal);
        return _words.Any(word => FilterText.Contains(squeezed, word));
    }
}

/// <summary>
/// Refuses a text where a listed word stands with no letter against it: "hell!" and "hell9" count, "hello" and
/// "shell" do not. Only the first place of each word is looked at.
/// </summary>
public sealed partial class ProfaneWordLocalContentFilter(IEnumerable<string>? words) : ILocalContentFilter
{
    [GeneratedRegex("^[a-z]+$", RegexOptions.IgnoreCase | RegexOptions.Singleline, FilterText.MatchMilliseconds)]
    private static partial Regex Letter { get; }

    private readonly List<string> _words = FilterText.Lowered(words, 100);

    public bool ShouldBeFiltered(string text)
    {
        var lower = text.ToLowerInvariant();
        foreach (var word in _words)
        {
            var at = lower.IndexOf(word, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var end = at + word.Length;
            var letterBefore = at > 0 && IsLetter(lower[at - 1]);
            var letterAfter = end < lower.Length && IsLetter(lower[end]);
            if (!letterBefore && !letterAfter)
                return true;
        }
        return false;
    }

    private static bool IsLetter(char c) => FilterText.Matches(Letter, c.ToString());
}

/// <summary>
/// Refuses a public school's number ("PS 118") always, and a listed school word when the word before it has at least
/// three characters: "the academy" is refused, "my academy" and a text that starts with the word are not.
/// </summary>
public sealed partial class SchoolNameLocalContentFilter(IEnumerable<string>? words) : ILocalContentFilter
{
    [GeneratedRegex(@"PS\s?\d{2,3}", RegexOptions.IgnoreCase | RegexOptions.Multiline, FilterText.MatchMilliseconds)]
    private static partial Regex SchoolNumber { get; }

    private readonly List<string> _words = FilterText.Lowered(words, 100);

    public bool ShouldBeFiltered(string text)
    {
        var lower = text.ToLowerInvariant();
        if (FilterText.Matches(SchoolNumber, lower))
            return true;
        foreach (var word in _words)
        {
            var at = lower.IndexOf(word, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var prefix = lower[..at];
            if (prefix.Contains(' ', StringComparison.Ordinal))
            {
                var pieces = prefix.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (pieces.Length > 0)
                    prefix = pieces[^1];
            }
            if (prefix.Length >= 3)
                return true;
        }
        return false;
    }
}

/// <summary>Refuses a text that reads like a street address ("123 north main street") and holds a listed address word.</summary>
public sealed partial class AddressLocalContentFilter(IEnumerable<string>? words) : ILocalContentFilter
{
    [GeneratedRegex(
        @"(\d{3,})\s?(\w{0,5})\s([a-zA-Z]{2,30})\s([a-zA-Z]{2,15})\.?\s?(\w{0,5})",
        RegexOptions.IgnoreCase,
        FilterText.MatchMilliseconds
    )]
    private static partial Regex Address { get; }

    private readonly List<string> _words = FilterText.Lowered(words, 100);

    public bool ShouldBeFiltered(string text)
    {
        var lower = text.ToLowerInvariant();
        return FilterText.Matches(Address, lower) && _words.Any(word => FilterText.Contains(lower, word));
    }
}

/// <summary>
/// Refuses a text that is a phone number and nothing else, and one that holds a phone number beside a listed phone
/// word ("call me"); the words are looked for exactly as listed, in the lower-cased text.
/// </summary>
public sealed partial class PhoneNumberLocalContentFilter(IEnumerable<string>? words) : ILocalContentFilter
{
    private const string Number =
        @"\+?(?:\d{0,2}(?:[\W\D\s]|)*)?(?:\(?\d{3}\)?(?:[\W\D\s])*?)?\d{3}(?:[\W\D\s])*?\d{4}";

    [GeneratedRegex("^" + Number + "$", RegexOptions.IgnoreCase | RegexOptions.Multiline, FilterText.MatchMilliseconds)]
    private static partial Regex WholeNumber { get; }

    [GeneratedRegex(Number, RegexOptions.IgnoreCase | RegexOptions.Multiline, FilterText.MatchMilliseconds)]
    private static partial Regex AnyNumber { get; }

    private readonly List<string> _words = FilterText.Copy(words, 5);

    public bool ShouldBeFiltered(string text)
    {
        var lower = text.ToLowerInvariant().Trim();
        if (FilterText.Matches(WholeNumber, lower))
            return true;
        return _words.Any(word => lower.Contains(word, StringComparison.Ordinal))
            && FilterText.Matches(AnyNumber, lower);
    }
}

/// <summary>Refuses a text that any of its patterns matches; each pattern is built once, with the filter.</summary>
public sealed class RegexLocalContentFilter(IEnumerable<string>? patterns) : ILocalContentFilter
{
    private readonly List<Regex> _patterns =
    [
        .. FilterText
            .Copy(patterns, 100)
            .Select(pattern => FilterText.Pattern(pattern, RegexOptions.IgnoreCase | RegexOptions.Multiline)),
    ];

    public bool ShouldBeFiltered(string text)
    {
        var lower = text.ToLowerInvariant().Trim();
        return _patterns.Any(pattern => FilterText.Matches(pattern, lower));
    }
}
