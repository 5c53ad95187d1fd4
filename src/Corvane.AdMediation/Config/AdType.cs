namespace Corvane.AdMediation;

/// <summary>The format of an ad.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Reward = 2,
}
