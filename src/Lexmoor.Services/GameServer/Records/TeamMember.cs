namespace Lexmoor.Services;

/// <summary>A player in a team, or waiting to be let in.</summary>
public sealed record TeamMember(UserAccount User, TeamRole State);
