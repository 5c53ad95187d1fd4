using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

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
