namespace Lexmoor.Services;

/// <summary>A bid, which the mediator weighs against its own demand.</summary>
public sealed record BidResponse(string SlotId, double Cpm);
