namespace Lexmoor.Services;

/// <summary>A request for a bid on one slot.</summary>
public sealed record BidRequest(BidKind Kind, int Width, int Height, string SlotId, BidNetworkInfo? NetworkInfo);
