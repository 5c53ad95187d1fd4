using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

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
