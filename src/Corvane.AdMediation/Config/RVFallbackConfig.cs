namespace Corvane.AdMediation;

/// <summary>The reward reported when an interstitial stands in for a rewarded ad that is not ready.</summary>
public sealed class RVFallbackConfig
{
    public string? FakeRewardLabel { get; set; }
    public int? FakeRewardAmount { get; set; }

    public string GetRewardLabel() => FakeRewardLabel ?? "rewardFake";

    public int GetRewardAmount() => FakeRewardAmount ?? 1;
}
