namespace Lexmoor.ContentFilter;

/// <summary>The shipped word lists, as the game's config and the backend's copy of it both read them.</summary>
public sealed record ProfanityWordLists(
    IReadOnlyList<string>? Forbidden,
    IReadOnlyList<string>? Profane,
    IReadOnlyList<string>? School,
    IReadOnlyList<string>? Address,
    IReadOnlyList<string>? Phone,
    IReadOnlyList<CustomFilterEntry>? Custom
);
