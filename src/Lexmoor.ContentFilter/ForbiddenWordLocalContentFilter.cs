namespace Lexmoor.ContentFilter;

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
