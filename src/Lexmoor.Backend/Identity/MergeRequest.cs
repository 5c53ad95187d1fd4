/*
 * Carries a merge's two sides as tokens rather than player ids.
 */
namespace Lexmoor.Backend;

internal sealed record MergeRequest(string ParentToken, string OrphanToken);
