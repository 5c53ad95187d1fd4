namespace Corvane.Basework;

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
