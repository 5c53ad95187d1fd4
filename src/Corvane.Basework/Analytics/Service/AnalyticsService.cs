/*
 * Takes events from any thread and hands them to publishers on the main thread. Track clones,
 * stamps and queues an event, Drain runs the queue through the processors, and Publish passes what
 * they accept down the publisher list. The relay drives this: updates drain, while a lost focus, a
 * pause or a quit flushes. Initialize has to be called once after construction, and Dispose
 * flushes and saves before it lets go of the publisher. The queue is concurrent, but the publisher
 * list and the flush counter have no lock, so registering and flushing belong on the main thread.
 */
using System.Collections.Concurrent;
using Motor;

namespace Corvane.Basework;

/// <inheritdoc cref="IAnalyticsService"/>
/// <remarks>
/// Draining is re-entrant: an event tracked by a processor or publisher on the main thread is processed at once,
/// ahead of the event that caused it.
/// </remarks>
public sealed class AnalyticsService : IAnalyticsService, IDisposable
{
    private readonly ConcurrentQueue<AnalyticEvent> _queue = new();
    /// <summary>
    /// The internal publisher comes first and custom ones follow in order of registration, which is
    /// also the order of delivery.
    /// </summary>
    private readonly List<IAnalyticsEventPublisher> _publishers;
    private readonly IAnalyticsEventPublisherInternal _internalPublisher;
    private readonly AnalyticEventProcessorManager _processors;
    private readonly IBWMotorController _relay;
    private readonly IServerTimeService _serverTime;
    private readonly ConsentInfoWatcher _consentWatcher;
    /// <summary>
    /// Counts published events since the last completed flush; events still waiting in the queue
    /// are not included.
    /// </summary>
    private int _processedSinceFlush;
    private bool _initialized;
    private bool _disposed;

    public AnalyticsService(
        INetworkServiceV2 network,
        IIdentityService identity,
        IServerTimeService serverTime,
        IStorageService storage,
        IJwtService jwt,
        StartupConfig config,
        IBWMotorController relay,
        IConsentManager consentManager
    )
        : this(
            identity,
            serverTime,
            config,
            relay,
            consentManager,
            new PiiEventGate(
                consentManager.ConsentInfo,
                AnalyticsEventPublisherFactory.CreateSimple(network, jwt, storage, config, relay)
            )
        ) { }

    /// <summary>
    /// The order of the steps matters: the processors exist before other objects receive this
    /// instance, the publishers are listed before the relay can drain the queue, and the watchers
    /// that track through this service come last.
    /// </summary>
    internal AnalyticsService(
        IIdentityService identity,
        IServerTimeService serverTime,
        StartupConfig config,
        IBWMotorController relay,
        IConsentManager consentManager,
        IAnalyticsEventPublisherInternal internalPublisher
    )
    {
        _relay = relay;
        _serverTime = serverTime;
        _processors = new AnalyticEventProcessorManager([
            .. BuiltInProcessors(),
            .. config.AnalyticsConfig.CustomEventProcessors ?? [],
        ]);
        DataTracker = new AnalyticsDataTracker(this);
        Timing = new TimingEventManager(this);
        AppPerformance = new AppPerformanceManager(this, identity, config.AnalyticsConfig, relay);

        _internalPublisher = internalPublisher;
        _publishers = [internalPublisher];
        internalPublisher.EmitEvent += emitted => Track(emitted);
        foreach (var publisher in config.CustomAnalyticsPublishers ?? [])
            RegisterEventPublisher(publisher);

        relay.RegisterApplicationFocusListener(OnFocus);
        relay.RegisterApplicationPauseListener(OnPause);
        // Registered here so that quitting flushes even when Initialize was never called.
        relay.RegisterApplicationQuitListener(Flush);
        relay.RegisterUpdateListener(Drain);

        // No consent checker: the gate holds every snapshot until the consent flow has a result.
        _ = new IdentitySnapshotWatcher(identity, this);
        _consentWatcher = new ConsentInfoWatcher(this, consentManager);
    }

    /// <summary>
    /// Evaluated at each enumeration, so it follows later registrations and leaves out publishers
    /// without metrics.
    /// </summary>
    public IEnumerable<IAnalyticsPublisherMetrics> EventPublisherMetrics =>
        _publishers.OfType<IAnalyticsPublisherMetrics>();
    public ITimingEventManager Timing { get; }
    public IAppPerformanceManager AppPerformance { get; }
    public IAnalyticsDataTracker DataTracker { get; }
    public string ReadyEndPoint => "/analytics/ready";
    public IDictionary<string, AnalyticData> GameInjectedData { get; } = new AnalyticDataDict();

    public void Initialize(IServiceContext context)
    {
        ThrowIfDisposed();
        if (_initialized)
            throw new InvalidOperationException("Unexpected attempt to initialize multiple times.");
        // Set before the processors start, so an attempt that fails halfway still counts and a
        // second call throws.
        _initialized = true;
        _processors.Initialize(context);
        AppPerformance.Initialize(context);

        // Registered after the processors' listeners, so that the "quit" event they track is saved as well.
        _relay.RegisterApplicationQuitListener(FlushForShutdown);
    }

    /// <summary>
    /// Failures are logged instead of thrown, use after disposal included, because that check sits
    /// inside the try. A returned id means only that the event was queued; a processor can still
    /// reject it.
    /// </summary>
    public string Track(AnalyticEvent? analyticEvent)
    {
        try
        {
            ThrowIfDisposed();
            if (analyticEvent is null)
                CoreLog.LogError("Invalid param: 'analyticEvent' is null");
            else if (string.IsNullOrWhiteSpace(analyticEvent.eventName))
                LogEventError("Invalid param: 'eventName' is null or empty; Dropped Event", analyticEvent);
            else
                return Enqueue(analyticEvent.Clone());
        }
        catch (Exception error)
        {
            CoreLog.LogError("Track Exception: " + error.Message);
        }
        return "";
    }

    /// <summary>
    /// Drains first, so that events still in the queue reach the publishers before these are told
    /// to flush.
    /// </summary>
    public void Flush()
    {
        CoreLog.Log("Analytic Flush Called");
        try
        {
            Drain();
            FlushPublishers();
        }
        catch (Exception error)
        {
            CoreLog.LogError("Process Exception: " + error.Message);
        }
    }

    public T? GetEventProcessor<T>()
        where T : class, IAnalyticEventProcessor => _processors.Find<T>();

    /// <summary>
    /// Null is ignored. A publisher registered twice gets each event twice, and one removal takes
    /// out only its first entry.
    /// </summary>
    public void RegisterEventPublisher(IAnalyticsEventPublisher? publisher)
    {
        if (publisher is not null)
            _publishers.Add(publisher);
    }

    public bool UnregisterEventPublisher(IAnalyticsEventPublisher publisher) => _publishers.Remove(publisher);

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set first, so that a repeated call returns and Track refuses new events. The flush below
        // still drains what was queued, since Flush does not check this flag.
        _disposed = true;
        AppPerformance.Dispose();
        FlushForShutdown();
        _relay.UnregisterApplicationFocusListener(OnFocus);
        _relay.UnregisterApplicationPauseListener(OnPause);
        _relay.UnregisterApplicationQuitListener(Flush);
        _relay.UnregisterApplicationQuitListener(FlushForShutdown);
        _relay.UnregisterUpdateListener(Drain);
        _consentWatcher.Dispose();
        // Comes last, after the final save and once the listeners are gone. Custom publishers are
        // not disposed here and stay with whoever registered them.
        _internalPublisher.Dispose();
    }

    private static IAnalyticEventProcessor[] BuiltInProcessors() =>
        [
            new GameLevelEventProcessor(),
            new AccessTokenProcessor(),
            new AppEventProcessor(),
            new StandardEventProcessor(),
            new ScreenViewEventProcessor(),
            new TimingEventProcessor(),
            new AutoFlushEventProcessor(),
            new FreshInstallEventProcessor(),
        ];

    /// <summary>
    /// One clock reading serves both timestamps. With a debug offset of two hours and a device time
    /// of 10:00, eventTimestamp stands for 12:00 and eventDeviceTimestamp for 10:00; without an
    /// offset the latter is not set here.
    /// </summary>
    private string Enqueue(AnalyticEvent copy)
    {
        var now = Time.UtcNow;
        var offset = _serverTime.DebugServerTimeOffset;
        var eventId = BWHelpers.NewGuid();
        copy.eventId = eventId;
        copy.eventTimestamp = BWHelpers.GetTimestamp(now + offset);
        copy.eventTimezone = BWHelpers.GetTimezoneOffset(now + offset);
        if (offset != TimeSpan.Zero)
            copy.eventDeviceTimestamp = BWHelpers.GetTimestamp(now);

        _queue.Enqueue(copy);
        // On the main thread the event is processed before Track returns; from other threads it
        // waits for the next update or flush.
        if (SyncContextHelper.IsOnMainThread)
            Drain();
        return eventId;
    }

    /// <summary>
    /// An event leaves the queue before it is processed, so a nested call cannot process it again.
    /// The try is inside the loop so that a failing event does not hold up those behind it.
    /// </summary>
    private void Drain()
    {
        while (_queue.TryDequeue(out var analyticEvent))
        {
            try
            {
                if (_processors.TryProcessEvent(analyticEvent))
                    Publish(analyticEvent);
            }
            catch (Exception error)
            {
                CoreLog.LogError("ProcessEvent Exception: " + error.Message);
            }
        }
    }

    private void Publish(AnalyticEvent analyticEvent)
    {
        // By position, because a publisher may register or remove another while it is being called.
        for (var i = 0; i < _publishers.Count; i++)
        {
            var publisher = _publishers[i];
            try
            {
                publisher.OnTrack(analyticEvent);
            }
            catch (Exception error) when (publisher == _internalPublisher)
            {
                // Ends delivery of this event: publishers further down the list do not get it, and
                // it is not counted for the next flush.
                LogEventError("OnTrack Exception in Internal Provider: " + error.Message, analyticEvent);
                return;
            }
            catch (Exception error)
            {
                // Costs only this publisher the event; the loop goes on and the event still
                // counts.
                LogEventError(
                    $"OnTrack Exception in Custom Provider ({publisher.GetType().Name}): {error.Message}",
                    analyticEvent
                );
            }
        }
        _processedSinceFlush++;
    }

    private void FlushPublishers()
    {
        // Events held by the consent gate count too, because its OnTrack returned normally.
        if (_processedSinceFlush == 0)
        {
            CoreLog.Log("Flush Analytic Events called, but no events to flush.");
            return;
        }

        CoreLog.Log($"Flushing Analytic Events, count = {_processedSinceFlush}");
        // Iterates over a copy, because a publisher may change the list while it flushes.
        foreach (var publisher in _publishers.ToArray())
        {
            try
            {
                publisher.OnFlush();
            }
            catch (Exception error) when (publisher != _internalPublisher)
            {
                CoreLog.LogError("OnFlush Exception in Custom Provider: " + error.Message);
            }
        }
        // Not reached when the internal publisher fails: its exception passes the filter above and
        // ends in Flush, and the count stays, so the next flush tries again.
        _processedSinceFlush = 0;
    }

    // A flush alone waits for nothing while no upload channel is free, and the process is about to end.
    private void FlushForShutdown()
    {
        Flush();
        // Runs even when the count was zero and Flush called no publisher.
        Shielded.Run(_internalPublisher.SaveQueuedEvents);
    }

    /// <summary>
    /// Losing focus is treated as a pause and flushes; gaining it does nothing.
    /// </summary>
    private void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    private void OnPause(bool paused)
    {
        if (paused)
            Flush();
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw BwClientExceptions.FromException(new ObjectDisposedException(nameof(AnalyticsService)));
    }

    private static void LogEventError(string message, AnalyticEvent analyticEvent) =>
        CoreLog.LogError(
            $"{message} => eventName:{analyticEvent.eventName},eventId:{analyticEvent.eventId}\n{JsonOrNothing(analyticEvent)}"
        );

    // The line is there to say what went wrong with the event; an event that cannot be written must not stop it.
    private static string JsonOrNothing(AnalyticEvent analyticEvent)
    {
        try
        {
            return analyticEvent.ToJson();
        }
        catch (Exception)
        {
            return "";
        }
    }
}
