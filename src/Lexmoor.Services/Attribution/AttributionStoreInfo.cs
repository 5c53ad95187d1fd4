namespace Lexmoor.Services;

/// <summary>The store that the game was installed from.</summary>
public sealed record AttributionStoreInfo(string StoreName, string? StoreAppId = null);
