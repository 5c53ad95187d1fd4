namespace Corvane.AdMediation;

/// <summary>The ad formats as ad-health events name them.</summary>
public enum AdFormats
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
