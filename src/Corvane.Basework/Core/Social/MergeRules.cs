namespace Corvane.Basework;

/// <summary>Whether two players may be merged, and why not.</summary>
public sealed record MergeRules(bool Allowed, string? Reason);
