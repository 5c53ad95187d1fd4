namespace Lexmoor.Services;

/// <summary>One page of a list of teams; the cursor, null on the last page, fetches the next.</summary>
public sealed record TeamPage(IReadOnlyList<Team> Teams, string? Cursor);
