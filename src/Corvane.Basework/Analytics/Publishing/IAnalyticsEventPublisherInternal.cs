namespace Corvane.Basework;

/// <summary>The library's own publisher, which stores events and uploads them to the platform.</summary>
public interface IAnalyticsEventPublisherInternal : IAnalyticsEventPublisher, IAnalyticsPublisherMetrics, IDisposable
{
    /// <summary>Raised with the events that the publisher makes about its own losses, to be tracked like any other.</summary>
    event Action<AnalyticEvent>? EmitEvent;

    AnalyticsEventPublisherConfig Config { get; }

    /// <summary>Blocks until every event tracked so far is on disk, whether or not an upload could start.</summary>
    void SaveQueuedEvents();
}
