using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Finds out at the next start that the app ended while a full-screen ad was up.</summary>
public interface IAdQuitDetection : IDisposable
{
    void Enable();
    void RecordAdAboutToShow(AdInformation adInfo, string? placement, AdNetworkAd? maxAdInfo);
    void AdFinished();
    void DetectIfLastAdWasQuit(Action<AdQuitDetection.LastAdShownInfo> actionIfAdWasQuit);
}
