namespace Corvane.AdMediation;

/// <summary>The action of a full-screen format that grants a reward.</summary>
public interface IRewardAdAction : IInterstitialAdAction
{
    event AdRewardEvent? AdRewardAvailable;
}
