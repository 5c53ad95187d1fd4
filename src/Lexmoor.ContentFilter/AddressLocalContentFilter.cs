using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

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
