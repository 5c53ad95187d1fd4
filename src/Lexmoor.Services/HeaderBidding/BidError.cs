namespace Lexmoor.Services;

/// <summary>Why there is no bid.</summary>
public sealed record BidError(string Code, string Message);
