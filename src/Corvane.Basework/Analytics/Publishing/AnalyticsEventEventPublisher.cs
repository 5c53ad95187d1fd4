using Motor;

namespace Corvane.Basework;

/// <summary>Moves tracked events into batches, uploads those on a schedule, and keeps each until the server has it.</summary>
internal sealed class AnalyticsEventEventPublisher : ForwardedPublisherMetrics, IAnalyticsEventPublisherInternal
{
    private const double ReadyTimeoutSeconds = 60;

    private readonly Queue<SerializedAnalyticEvent> _pendingTrackEvents = new();
    private readonly CancellationTokenSource _disposal = new();
    private readonly double _readyTimeout = Time.RealElapsed + ReadyTimeoutSeconds;
    private readonly IJwtService _jwt;
    private readonly IBWMotorController _motorController;
    private readonly ISerializedAnalyticEventFactory _eventFactory;
    private readonly IAnalyticsPublisherMetricsController _metricsController;
    private readonly IBatchManager _batchManager;
    private readonly IAnalyticsNetworkRequestManager _networkRequestManager;
    private readonly Action<AnalyticEvent> _emit;
    private float _flushIntervalSeconds;
    private bool _shouldReadyCheck = true;
    private volatile bool _pendingFlush;

    public AnalyticsEventEventPublisher(
        IJwtService jwt,
        IStorageHandle appStorageHandle,
        IBWMotorController motorController,
        ISerializedAnalyticEventFactory eventFactory,
        IAnalyticsPublisherMetricsController metricsController,
        IBatchManager batchManager,
        IAnalyticsNetworkRequestManager networkRequestManager,
        AnalyticsEventPublisherConfig publisherConfig
    )
        : base(metricsController.Metrics)
    {
        _jwt = jwt;
        _motorController = motorController;
        _eventFactory = eventFactory;
        _metricsController = metricsController;
        _batchManager = batchManager;
        _networkRequestManager = networkRequestManager;
        _emit = OnEmitEvent;
        Config = publisherConfig;
        _flushIntervalSeconds = publisherConfig.InitialFlushInterval;

        // The batch manager has loaded what earlier runs left; with nothing left, no batch id carries over.
        if (metricsController.Metrics.TotalEventsQueued == 0)
            appStorageHandle.DeleteKey(BwStorageKeysInternal.LAST_SENT_ENDING_BATCH_ID);

        motorController.RegisterApplicationFocusListener(OnFocus);
        motorController.RegisterApplicationQuitListener(SavePersistentMetrics);
        motorController.RegisterUpdateListener(Update);
    }

    public event Action<AnalyticEvent>? EmitEvent;

    public AnalyticsEventPublisherConfig Config { get; }

    private bool IsDisposed => _disposal.IsCancellationRequested;

    /// <remarks>
    /// The previous run's losses are reported as the run's first event arrives. The reports come straight back through
    /// the analytics service on the main thread, so they are queued ahead of that event.
    /// </remarks>
    public void OnTrack(AnalyticEvent analyticEvent)
    {
        ThrowIfDisposed();
        _metricsController.SendPreviousSessionMetricAnalyticsIfNeeded(_emit);
        if (_shouldReadyCheck)
            PerformReadyCheck(analyticEvent);
        _pendingTrackEvents.Enqueue(_eventFactory.Create(analyticEvent));
    }

    public void OnFlush()
    {
        ThrowIfDisposed();
        _pendingFlush = true;
        if (SyncContextHelper.IsOnMainThread)
            Update();
    }

    public void SaveQueuedEvents()
    {
        FlushBatches();
        SavePersistentMetrics();
    }

    /// <summary>Batches in flight stay on disk, and the next run sends them again.</summary>
    public void Dispose()
    {
        _disposal.Cancel();
        _motorController.UnregisterApplicationFocusListener(OnFocus);
        _motorController.UnregisterApplicationQuitListener(SavePersistentMetrics);
        _motorController.UnregisterUpdateListener(Update);
    }

    private void PerformReadyCheck(AnalyticEvent analyticEvent)
    {
        if (analyticEvent is not AppEvent { appState: AppEvent.AppStates.ready })
        {
            if (Time.RealElapsed < _readyTimeout)
                return;
            CoreLog.LogWarning(
                "you should report the app event Ready in a reasonable amount of time to the analytics system"
            );
        }
        _shouldReadyCheck = false;
        _flushIntervalSeconds = Config.RegularFlushInterval;
    }

    private void Update()
    {
        try
        {
            BatchPendingEvents();
            _metricsController.EmitMetricDebugEventsIfNeeded(_batchManager.CanEnqueue(), _emit);
            if (ShouldSendEvents())
                SendQueuedEvents();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    private void BatchPendingEvents()
    {
        var discarded = 0;
        while (_pendingTrackEvents.TryDequeue(out var pending))
        {
            if (pending.EventSize > Config.MaximumSizePerEventAllowed)
            {
                CoreLog.LogError(
                    $"Analytic event exceeds maximum size limit. Size: {pending.EventSize} bytes, "
                        + $"Limit: {Config.MaximumSizePerEventAllowed} bytes. "
                        + "Event will be discarded and counted in oversized event metrics."
                );
                _metricsController.RecordOversizedEvent();
            }
            else if (!TryEnqueue(pending))
            {
                discarded++;
            }
        }
        _metricsController.RecordDiscardedEvents(discarded);
    }

    private bool TryEnqueue(SerializedAnalyticEvent pending)
    {
        try
        {
            return _batchManager.TryEnqueue(pending);
        }
        catch (Exception error)
        {
            CoreLog.LogError(
                $"Exception thrown when attempting to queue analytic event {{ name: {pending.EventName} | json : {pending.EventJson}: {error.Message}"
            );
            return false;
        }
    }

    private void FlushBatches()
    {
        BatchPendingEvents();
        _batchManager.Flush(Config.FlushTimeToWaitMilliseconds, Config.FlushMaxParallelSaveCount);
    }

    private void SavePersistentMetrics() => _metricsController.SavePersistentMetrics(_batchManager.UnsavedEventCount);

    private bool ShouldSendEvents() =>
        !string.IsNullOrWhiteSpace(_jwt.AppAccessToken?.Raw)
        && (_pendingFlush || Time.RealElapsed - LastUploadStartTime >= _flushIntervalSeconds);

    private void SendQueuedEvents()
    {
        var channels = _networkRequestManager.RecoverAvailableChannels();
        if (channels < 1)
            return;
        if (_pendingFlush)
        {
            FlushBatches();
            _pendingFlush = false;
        }

        // An idle game gets here in every frame.
        if (TotalEventsQueued == EventsInTransit)
            return;
        foreach (var batch in _batchManager.TakeReadyBatches(channels))
        {
            _metricsController.RecordDiscardedEventsBeingReported();
            ProcessSingleBatch(batch).Forget();
        }
    }

    private async Task ProcessSingleBatch(BatchWithMetadata batch)
    {
        try
        {
            OnRequestComplete(await _networkRequestManager.SendBatchAsync(batch, _disposal.Token));
        }
        catch (Exception error)
        {
            if (IsDisposed)
                return;
            ReturnBatchToBatchManager(batch, delete: error is ProcessBatchException);
            LogUploadFailure(batch.Batch.Id, error);
        }
    }

    private void OnRequestComplete(SendBatchAsyncResponse response)
    {
        if (IsDisposed)
            return;

        // A batch that the server calls invalid would be refused for ever, so it counts as delivered.
        var batch = response.BatchWithMetadata;
        var delivered = response.Success || response.SchemaIssues;
        if (response.SchemaIssues)
            CoreLog.LogWarning($"Schema issues detected in batch {batch.Batch.Id}");
        if (delivered)
        {
            _metricsController.RecordSuccessfulBatchSend(batch);
            _metricsController.ClearDiscardAlertEventsBeingReported();
            _metricsController.ClearAbandonedEventsState();
        }
        ReturnBatchToBatchManager(batch, delete: delivered);
    }

    private void ReturnBatchToBatchManager(BatchWithMetadata batch, bool delete) =>
        Shielded.Run(() => _batchManager.HandleBatchSentResponse(batch, delete, _disposal.Token));

    private static void LogUploadFailure(Guid batchId, Exception error)
    {
        if (error is ProcessBatchException { Reason: ProcessBatchException.EReason.MARKED_FOR_DELETION })
            CoreLog.LogWarning(
                $"{nameof(ProcessSingleBatch)} - Attempted to process batch {batchId} but it's been marked for deletion "
                    + "in the background. So aborting processing and deleting it instead."
            );
        else if (error is OperationCanceledException)
            CoreLog.LogWarning($"{nameof(ProcessSingleBatch)} - batch {batchId} cancelled");
        else
            BWDebug.LogHandledException(error);
    }

    private void OnEmitEvent(AnalyticEvent analyticEvent)
    {
        try
        {
            EmitEvent?.Invoke(analyticEvent);
        }
        catch (Exception error)
        {
            CoreLog.LogError($"Error emitting event: {error.Message}\n{error.StackTrace}");
        }
    }

    private void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            _metricsController.ClearAbandonedEventsState();
        else
            SavePersistentMetrics();
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
            throw BwClientExceptions.FromException(new ObjectDisposedException(nameof(AnalyticsEventEventPublisher)));
    }
}
