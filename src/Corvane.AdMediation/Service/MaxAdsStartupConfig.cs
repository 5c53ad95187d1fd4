namespace Corvane.AdMediation;

/// <summary>The ad library's start-up settings.</summary>
public sealed class MaxAdsStartupConfig
{
    /// <summary>Has no effect: the SDK is always told the player id.</summary>
    public bool SetPlayerIdAutomatically { get; set; } = true;
}
