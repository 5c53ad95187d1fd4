namespace Lexmoor.Services;

/// <summary>The domains that the attribution SDK talks to.</summary>
public sealed record AttributionUrlStrategy(IReadOnlyList<string> Domains, bool UseSubdomains, bool IsDataResidency);
