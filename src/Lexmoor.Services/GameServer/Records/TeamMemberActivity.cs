namespace Lexmoor.Services;

/// <summary>How active one member of a team is.</summary>
public sealed record TeamMemberActivity(string Id, long Activity);
