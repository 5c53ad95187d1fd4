/*
 * Pairs a team's record with a player's standing in that team.
 */
namespace Lexmoor.Backend;

internal sealed record TeamMembership(TeamRecord Team, TeamRole State);
