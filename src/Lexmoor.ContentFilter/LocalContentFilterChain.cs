namespace Lexmoor.ContentFilter;

/// <summary>
/// The local filters in the order they are asked: a context's own filters first, then the common chain of forbidden,
/// profane, school, address and phone words. The game asks it over the text as typed, before the moderation; the
/// server asks it wherever a name or motto is written, with look-alike letters folded to plain ones first, so that
/// "ａｄｍｉｎ" and a Cyrillic "аdmin" are "admin" there.
/// </summary>
public sealed class LocalContentFilterChain
{
    private readonly List<ILocalContentFilter> _localContentFilters = new(5);
    private readonly Dictionary<FilterContext, List<ILocalContentFilter>> _customContentFilters = new(5);

    private readonly bool _foldLookAlikes;

    public LocalContentFilterChain(ProfanityWordLists lists, bool foldLookAlikes = false)
    {
        _foldLookAlikes = foldLookAlikes;
        _localContentFilters.Add(new ForbiddenWordLocalContentFilter(lists.Forbidden));
        _localContentFilters.Add(new ProfaneWordLocalContentFilter(lists.Profane));
        _localContentFilters.Add(new SchoolNameLocalContentFilter(lists.School));
        _localContentFilters.Add(new AddressLocalContentFilter(lists.Address));
        _localContentFilters.Add(new PhoneNumberLocalContentFilter(lists.Phone));
        foreach (var entry in lists.Custom ?? [])
        {
            var filter = BuildCustomFilter(entry);
            foreach (var context in entry.Contexts ?? [])
            {
                if (!_customContentFilters.TryGetValue(context, out var filters))
                    _customContentFilters[context] = filters = new List<ILocalContentFilter>(3);
                filters.Add(filter);
            }
        }
    }

    /// <summary>The filter that a custom entry names, over its parameters.</summary>
    public static ILocalContentFilter BuildCustomFilter(CustomFilterEntry filterConfig) =>
        filterConfig.Type switch
        {
            CustomFilterType.Forbidden => new ForbiddenWordLocalContentFilter(filterConfig.Params),
            CustomFilterType.Profane => new ProfaneWordLocalContentFilter(filterConfig.Params),
            CustomFilterType.School => new SchoolNameLocalContentFilter(filterConfig.Params),
            CustomFilterType.Address => new AddressLocalContentFilter(filterConfig.Params),
            CustomFilterType.Phone => new PhoneNumberLocalContentFilter(filterConfig.Params),
            CustomFilterType.Regex => new RegexLocalContentFilter(filterConfig.Params),
            _ => throw new ArgumentOutOfRangeException("Type", "Unsupported filter type!"),
        };

    /// <summary>True when a filter refuses the text in that context; the first that does ends the check.</summary>
    public bool ShouldBeFiltered(FilterContext context, string text)
    {
        var folded = _foldLookAlikes ? LookAlikeLetters.Fold(text) : text;
        if (_customContentFilters.TryGetValue(context, out var custom) && custom.Any(f => f.ShouldBeFiltered(folded)))
            return true;
        return _localContentFilters.Any(filter => filter.ShouldBeFiltered(folded));
    }
}
