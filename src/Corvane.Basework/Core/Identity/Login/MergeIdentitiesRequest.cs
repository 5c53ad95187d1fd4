/*
 * Carries the raw tokens of both players to the merge route.
 */
namespace Corvane.Basework;

internal sealed record MergeIdentitiesRequest(string ParentToken, string OrphanToken) : WireRecord;
