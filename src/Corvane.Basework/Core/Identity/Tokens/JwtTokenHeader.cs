namespace Corvane.Basework;

/// <summary>The header of a token.</summary>
public sealed record JwtTokenHeader(string? Alg, string? Typ, string? Kid);
