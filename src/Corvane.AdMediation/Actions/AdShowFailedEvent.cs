using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The SDK could not display the ad of a unit.</summary>
public delegate void AdShowFailedEvent(string adUnitId, string placement, AdNetworkAd adInfo, AdNetworkError error);
