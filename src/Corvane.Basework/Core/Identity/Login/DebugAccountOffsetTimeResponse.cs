namespace Corvane.Basework;

/// <summary>The seconds by which a developer has shifted the account's clock.</summary>
public sealed record DebugAccountOffsetTimeResponse(long? TimeOffset);
