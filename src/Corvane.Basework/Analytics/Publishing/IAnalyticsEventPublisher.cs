namespace Corvane.Basework;

/// <summary>Receives every processed event, on the main thread.</summary>
public interface IAnalyticsEventPublisher
{
    void OnTrack(AnalyticEvent analyticEvent);
    void OnFlush();
}
