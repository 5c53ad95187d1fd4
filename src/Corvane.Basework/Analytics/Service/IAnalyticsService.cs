namespace Corvane.Basework;

/// <summary>The one entry point for analytics events, which it stamps, processes and hands to the publishers.</summary>
public interface IAnalyticsService : IServiceContextInit
{
    IEnumerable<IAnalyticsPublisherMetrics> EventPublisherMetrics { get; }
    ITimingEventManager Timing { get; }
    IAppPerformanceManager AppPerformance { get; }
    IAnalyticsDataTracker DataTracker { get; }

    /// <summary>The route whose round trips count as this service's readiness; none for a reporter without a service.</summary>
    string? ReadyEndPoint { get; }

    /// <summary>Pairs that are added to every event that does not have the key already.</summary>
    IDictionary<string, AnalyticData> GameInjectedData { get; }

    /// <summary>Tracks a copy of the event, from any thread, and returns the copy's id, or "" when it failed.</summary>
    /// <remarks>A reporter with no service behind it tracks nothing and answers null.</remarks>
    string? Track(AnalyticEvent? analyticEvent);

    void Flush();

    /// <summary>The processor of exactly this type.</summary>
    T? GetEventProcessor<T>()
        where T : class, IAnalyticEventProcessor;

    void RegisterEventPublisher(IAnalyticsEventPublisher? publisher);
    bool UnregisterEventPublisher(IAnalyticsEventPublisher publisher);
}
