namespace Lexmoor.Services;

/// <summary>The rewards a place may earn; the guaranteed part is always paid.</summary>
public sealed record AvailableRewards(GuaranteedRewards? Guaranteed);
