namespace Corvane.AdMediation;

/// <summary>The action of a format that covers the screen.</summary>
public interface IInterstitialAdAction : IAdAction
{
    event AdShowFailedEvent? AdShowFailed;
}
