using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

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
