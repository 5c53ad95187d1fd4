using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The ad of a unit granted its reward.</summary>
public delegate void AdRewardEvent(string adUnitId, string placement, AdNetworkReward reward, AdNetworkAd adInfo);
