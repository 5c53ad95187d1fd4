using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Keeps the ad library's keys of the crash reports.</summary>
public interface ICrashlyticsManager
{
    bool Enabled { get; set; }

    void Enable();
    void SessionInfo();
    void SetUserId(string? userId);
    void RecordAdAboutToShow(AdInformation adInfo, string placement, AdNetworkAd? maxAdInfo);
}
