namespace Corvane.Basework;

/// <summary>Freezes an event as the JSON that the publisher stores and uploads.</summary>
internal interface ISerializedAnalyticEventFactory
{
    SerializedAnalyticEvent Create(AnalyticEvent analyticEvent);
}

internal sealed class SerializedAnalyticEventFactory : ISerializedAnalyticEventFactory
{
    public SerializedAnalyticEvent Create(AnalyticEvent analyticEvent) => new(analyticEvent);
}

/// <summary>The publisher's batches on disk: what it enqueues into, flushes and takes uploads from.</summary>
internal interface IBatchManager
{
    IBatchManagerMetrics Metrics { get; }
    int UnsavedEventCount { get; }
    bool CanEnqueue();
    bool TryEnqueue(SerializedAnalyticEvent serializedEvent);
    List<BatchWithMetadata> TakeReadyBatches(int limit);
    void Flush(int waitMilliseconds, int maxParallelSaves);
    void HandleBatchSentResponse(BatchWithMetadata sent, bool delete, CancellationToken cancellationToken);
}

/// <summary>The publisher's uploads of ready batches.</summary>
internal interface IAnalyticsNetworkRequestManager
{
    IAnalyticsNetworkRequestManagerMetrics Metrics { get; }
    int RecoverAvailableChannels();
    Task<SendBatchAsyncResponse> SendBatchAsync(
        BatchWithMetadata batchWithMetadata,
        CancellationToken cancellationToken
    );
}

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
