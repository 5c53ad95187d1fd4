using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The SDK's ad review has identified the creative of a unit.</summary>
public delegate void AdReviewCreativeIdEvent(string adUnitId, string adReviewCreativeId, AdNetworkAd adInfo);
