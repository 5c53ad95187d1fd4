/*
 * Holds one entry of a team record's member list, with its activity.
 */
namespace Lexmoor.Backend;

internal sealed record TeamMemberActivity(string Id, long Activity);
