using static Corvane.Basework.BwCoreEvent;

namespace Corvane.Basework;

/// <summary>Keeps the publisher's counts, and reports each loss once as a debug event, in this run or the next.</summary>
/// <remarks>An emitted event re-enters the pipeline at once, so every count is settled before its event is emitted.</remarks>
internal sealed class AnalyticsPublisherMetricsController : IAnalyticsPublisherMetricsController
{
    private const string DiscardedKey = BwStorageKeysInternal.DISCARDED_EVENTS_PLAYERPREF_KEY;
    private const string OversizedKey = BwStorageKeysInternal.EVENTS_TOO_BIG_PLAYERPREF_KEY;
    private const string AbandonedKey = BwStorageKeysInternal.POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY;
    private const string FailedToWriteKey = BwStorageKeysInternal.FAILEDTOWRITE_EVENTS_PLAYERPREF_KEY;

    private readonly IStorageHandle _storage;
    private readonly AnalyticsPublisherMetrics _metrics;
    private bool _alreadyCheckedPreviousEvents;
    private int _seenWriteFailures;
    private int _unreportedWriteFailures;
    private int _unreportedOversized;
    private int _unreportedDiscards;

    public AnalyticsPublisherMetricsController(IStorageHandle storage, AnalyticsPublisherMetrics metrics)
    {
        _storage = storage;
        _metrics = metrics;
        metrics.TotalDiscardedEvents = storage.GetInt(DiscardedKey, 0);
        metrics.TotalOversizedEvents = storage.GetInt(OversizedKey, 0);
    }

    public IAnalyticsPublisherMetrics Metrics => _metrics;

    public void RecordDiscardedEvents(int count)
    {
        if (count <= 0)
            return;
        _metrics.TotalDiscardedEvents += count;
        _unreportedDiscards += count;
        // Discards already reported in this run are not owed again: the next run would count them twice.
        _storage.SetInt(DiscardedKey, _unreportedDiscards);
    }

    public void RecordOversizedEvent()
    {
        _metrics.TotalOversizedEvents++;
        _storage.SetInt(OversizedKey, ++_unreportedOversized);
    }

    public void EmitMetricDebugEventsIfNeeded(bool canEnqueue, Action<AnalyticEvent> emit)
    {
        if (canEnqueue && _unreportedDiscards > 0)
        {
            _metrics.DiscardDebugEventsInQueue += _metrics.TotalDiscardedEvents;
            _storage.SetInt(DiscardedKey, 0);
            emit(Take(AnalyticsDebugType.discardedEvents, ref _unreportedDiscards));
        }

        var increase = _metrics.EventCountFailedToWriteToStorage - _seenWriteFailures;
        if (increase > 0)
        {
            _seenWriteFailures += increase;
            _unreportedWriteFailures += increase;
        }
        if (canEnqueue && _unreportedWriteFailures > 0)
        {
            _storage.DeleteKey(FailedToWriteKey);
            emit(Take(AnalyticsDebugType.failedToWriteEvents, ref _unreportedWriteFailures));
        }
        else if (increase > 0)
        {
            // The next run is told of the latest rise only; this run reports all it has seen once it can.
            _storage.SetInt(FailedToWriteKey, increase);
        }

        if (_unreportedOversized > 0)
            emit(Take(AnalyticsDebugType.oversizedEvents, ref _unreportedOversized));
    }

    public void SendPreviousSessionMetricAnalyticsIfNeeded(Action<AnalyticEvent> emit)
    {
        if (_alreadyCheckedPreviousEvents)
            return;
        _alreadyCheckedPreviousEvents = true;
        Shielded.Run(() =>
        {
            _metrics.DiscardDebugEventsInQueue = Report(DiscardedKey, AnalyticsDebugType.discardedEvents);
            _metrics.TotalDiscardedEvents = 0;
            _storage.SetInt(DiscardedKey, 0);
            _metrics.AbandonedDebugEventsBeingReported = Report(AbandonedKey, AnalyticsDebugType.abandonedEvents);
            Report(FailedToWriteKey, AnalyticsDebugType.failedToWriteEvents);
            _storage.DeleteKey(FailedToWriteKey);
        });

        int Report(string key, AnalyticsDebugType type)
        {
            var count = _storage.GetInt(key, 0);
            if (count > 0)
                emit(CreateDebugEvent(type, count));
            return count;
        }
    }

    public void RecordDiscardedEventsBeingReported()
    {
        _metrics.DiscardDebugEventsInTransit += _metrics.DiscardDebugEventsInQueue;
        _metrics.DiscardDebugEventsInQueue = 0;
    }

    public void RecordSuccessfulBatchSend(BatchWithMetadata sent)
    {
        var (batch, metadata) = sent;
        _metrics.TotalBatchesSent++;
        _metrics.TotalEventsSent += batch.EventCount;
        if (metadata.Retry)
            _metrics.TotalRetryBatchesSent++;
        if (metadata.IsDebug)
            _metrics.TotalDebugBatchesSent++;
        if (metadata.LoadedFromStorage)
        {
            _metrics.TotalBatchesLoadedFromStorageSent++;
            _metrics.TotalEventsLoadedFromStorageSent += batch.EventCount;
        }
        else
        {
            // The report of the previous run's abandoned events leads this run's own batches, so it has now been
            // delivered; owing it still would have every later run report it again, each adding its own losses.
            _metrics.AbandonedDebugEventsBeingReported = 0;
        }
    }

    public void ClearDiscardAlertEventsBeingReported() => _metrics.DiscardDebugEventsInTransit = 0;

    public void ClearAbandonedEventsState() => _storage.SetInt(AbandonedKey, 0);

    /// <summary>Notes what a kill from now on would lose: the events that are in memory only.</summary>
    /// <remarks>
    /// The count reported at the start of the run is owed again only while an event is still in memory only, since
    /// that may be its report. Once every event is on disk, the report reaches the server with its batch, in this run
    /// or when the next one sends the batch again, as after an upload that was still in flight when the run ended.
    /// </remarks>
    public void SavePersistentMetrics(int unsavedEvents)
    {
        var reportAtRisk = unsavedEvents > 0 ? _metrics.AbandonedDebugEventsBeingReported : 0;
        _storage.SetInt(AbandonedKey, unsavedEvents + reportAtRisk);
        // Discards already reported in this run are not owed again: the next run would count them twice.
        _storage.SetInt(DiscardedKey, _unreportedDiscards);
    }

    private static MetadataEvent Take(AnalyticsDebugType type, ref int count) =>
        CreateDebugEvent(type, Interlocked.Exchange(ref count, 0));
}
