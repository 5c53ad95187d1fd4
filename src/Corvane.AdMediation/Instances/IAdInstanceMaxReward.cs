namespace Corvane.AdMediation;

/// <summary>The ad unit of a rewarded ad.</summary>
public interface IAdInstanceMaxReward : IAdInstanceMax
{
    event AdRewardEvent? AdRewardAvailable;
}
