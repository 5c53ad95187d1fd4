/*
 * Pairs a player's account record with their standing in a team.
 */
namespace Lexmoor.Backend;

internal sealed record TeamMember(UserAccount User, TeamRole State);
