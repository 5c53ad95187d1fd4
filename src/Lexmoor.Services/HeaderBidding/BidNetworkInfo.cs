namespace Lexmoor.Services;

/// <summary>Names the mediator that a bid will be handed to.</summary>
public sealed record BidNetworkInfo(string Mediator);
