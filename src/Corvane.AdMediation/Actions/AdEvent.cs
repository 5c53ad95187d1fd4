using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Something happened to the ad of a unit.</summary>
public delegate void AdEvent(string adUnitId, string placement, AdNetworkAd adInfo);
