namespace Corvane.Basework;

/// <summary>Keeps the publisher's counts, stores those that outlive a session and reports losses as events.</summary>
internal interface IAnalyticsPublisherMetricsController
{
    IAnalyticsPublisherMetrics Metrics { get; }
    void RecordDiscardedEvents(int count);
    void RecordOversizedEvent();
    void EmitMetricDebugEventsIfNeeded(bool canEnqueue, Action<AnalyticEvent> emit);
    void SendPreviousSessionMetricAnalyticsIfNeeded(Action<AnalyticEvent> emit);
    void RecordDiscardedEventsBeingReported();
    void RecordSuccessfulBatchSend(BatchWithMetadata sent);
    void ClearDiscardAlertEventsBeingReported();
    void ClearAbandonedEventsState();
    void SavePersistentMetrics(int unsavedEvents);
}
