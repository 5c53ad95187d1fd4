namespace Corvane.Basework;

/// <summary>What the service allows in a contention.</summary>
public sealed record LinkResponseRules(MergeRules? Merge);
