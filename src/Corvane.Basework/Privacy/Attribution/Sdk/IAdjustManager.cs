namespace Corvane.Basework;

/// <summary>The attribution SDK as a privacy flow drives it.</summary>
internal interface IAdjustManager : IDisposable
{
    IAnalyticsService AnalyticsService { get; }

    Task<AttStatus> RequestAppTrackingAuthorization(CancellationToken cancellationToken);
    AttStatus GetAppTrackingAuthorizationStatus();
    void InitSdk(IAdjustConnector.Config config);
    void EnableCoppaComplianceInDelay();
    void EndFirstSessionDelay();
}
