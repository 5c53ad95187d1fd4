namespace Corvane.Basework;

/// <summary>Holds back events with personal data until the consent flow has a result, whatever that result is.</summary>
/// <remarks>Held events stay in memory and are released by the next event that arrives, not by a flush.</remarks>
internal sealed class PiiEventGate(IConsentInfo consentInfo, IAnalyticsEventPublisherInternal gatedPublisher)
    : ForwardedPublisherMetrics(gatedPublisher),
        IAnalyticsEventPublisherInternal
{
    private readonly Queue<AnalyticEvent> _queue = new();

    public event Action<AnalyticEvent>? EmitEvent
    {
        add => gatedPublisher.EmitEvent += value;
        remove => gatedPublisher.EmitEvent -= value;
    }

    public AnalyticsEventPublisherConfig Config => gatedPublisher.Config;

    /// <summary>The same count as <see cref="IBatchManagerMetrics.EventCountFailedToWriteToStorage"/>.</summary>
    public int EventsFailedToWriteToStorage => gatedPublisher.EventCountFailedToWriteToStorage;

    public void OnTrack(AnalyticEvent analyticEvent)
    {
        if (!consentInfo.HasConsented && !analyticEvent.HasPiiData)
        {
            gatedPublisher.OnTrack(analyticEvent);
            return;
        }

        // One at a time, so that a failure neither repeats the events before it nor loses those after it.
        _queue.Enqueue(analyticEvent);
        while (consentInfo.HasConsented && _queue.TryDequeue(out var next))
            gatedPublisher.OnTrack(next);
    }

    public void OnFlush() => gatedPublisher.OnFlush();

    public void SaveQueuedEvents() => gatedPublisher.SaveQueuedEvents();

    public void Dispose() => gatedPublisher.Dispose();
}
