namespace LexmoorSolitaire;

/// <summary>The words that are refused in names and chat before any moderation service is asked.</summary>
[Synchronized]
public sealed class LocalProfanityConfig : VtConfig
{
    [Synchronized, SerializeAs("forbidden")]
    public List<string> ForbiddenWords = [];

    [Synchronized, SerializeAs("profane")]
    public List<string> ProfaneWords = [];

    [Synchronized, SerializeAs("school")]
    public List<string> SchoolWords = [];

    [Synchronized, SerializeAs("address")]
    public List<string> AddressWords = [];

    [Synchronized, SerializeAs("phone")]
    public List<string> PhoneWords = [];

    [Synchronized, SerializeAs("custom")]
    public List<CustomProfanityFilterConfig> CustomFilters = [];

    /// <summary>The lists as the shared filter chain takes them.</summary>
    public ProfanityWordLists ToWordLists() =>
        new(
            ForbiddenWords,
            ProfaneWords,
            SchoolWords,
            AddressWords,
            PhoneWords,
            [.. CustomFilters.Select(filter => new CustomFilterEntry(filter.Type, filter.Params, filter.Contexts))]
        );
}
