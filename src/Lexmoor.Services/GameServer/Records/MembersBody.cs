/*
 * Pairs one id with the ids of the users it concerns.
 */
namespace Lexmoor.Services;

internal sealed record MembersBody(string Id, IEnumerable<string> UserIds);
