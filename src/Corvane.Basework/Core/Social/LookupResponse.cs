namespace Corvane.Basework;

/// <summary>Whether a social account is "linked", and then to whom, or "unlinked".</summary>
public sealed record LookupResponse(Account? Account, string? StatusCode);
