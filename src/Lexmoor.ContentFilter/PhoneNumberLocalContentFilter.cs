using System.Text.RegularExpressions;

namespace Lexmoor.ContentFilter;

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
