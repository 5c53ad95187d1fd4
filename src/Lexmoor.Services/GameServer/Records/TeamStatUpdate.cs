namespace Lexmoor.Services;

/// <summary>One change of a team's stat; the operator is the number of a <see cref="StatOperator"/>.</summary>
public sealed record TeamStatUpdate(string Name, long Value, int Operator);
