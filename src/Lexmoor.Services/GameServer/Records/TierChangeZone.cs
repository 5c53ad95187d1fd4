namespace Lexmoor.Services;

/// <summary>The fractions of a cohort that move up and down a tier.</summary>
public sealed record TierChangeZone(double Promotion, double Demotion);
