/*
 * Wraps the merge rules that a link's contention reply carries as its Rules.
 */
namespace Lexmoor.Backend;

internal sealed record LinkRules(MergeRules Merge);
