namespace Lexmoor.Services;

/// <summary>A team that the player is in, or has asked to join.</summary>
public sealed record TeamMembership(Team Team, TeamRole State);
