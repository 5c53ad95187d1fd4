namespace Lexmoor.Services;

/// <summary>One change of a stat.</summary>
public sealed record StatChange(string Name, long Value, StatOperator Operator);
