/*
 * Tells the client whether a merge is allowed; a link's contention reply sets it true.
 */
namespace Lexmoor.Backend;

internal sealed record MergeRules(bool Allowed);
