/*
 * Satisfies both the game's reporter interface and the platform's service interface with empty
 * bodies and neutral results, so callers need no special case for a missing platform. It holds no
 * state, and calls may come in any order.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>A reporter that sends nothing, for running game code without the platform library.</summary>
public sealed class LxNoopBaseworkAnalyticsReporter : VtNoopAnalyticsReporter, ILxAnalyticsReporter, IAnalyticsService
{
    public IEnumerable<IAnalyticsPublisherMetrics> EventPublisherMetrics => [];
    /// <summary>
    /// A new dictionary on each read, so an entry added to one is gone at the next read.
    /// </summary>
    public IDictionary<string, AnalyticData> GameInjectedData => new Dictionary<string, AnalyticData>();
    public string? ReadyEndPoint => null;

    // There is no service behind this reporter, and so none of its managers.
    ITimingEventManager IAnalyticsService.Timing => null!;
    /// <summary>
    /// Explicit, so it can be reached only through IAnalyticsService. The null is hidden from the
    /// compiler, and using a member of the result throws.
    /// </summary>
    IAppPerformanceManager IAnalyticsService.AppPerformance => null!;
    IAnalyticsDataTracker IAnalyticsService.DataTracker => null!;

    /// <summary>
    /// Null tells the caller that no service took the event, which the interface keeps apart from a
    /// dropped one.
    /// </summary>
    public string? Track(AnalyticEvent? analyticEvent) => null;

    public T? GetEventProcessor<T>()
        where T : class, IAnalyticEventProcessor => null;

    /// <summary>
    /// Registration keeps nothing, so there is never a publisher to remove.
    /// </summary>
    public bool UnregisterEventPublisher(IAnalyticsEventPublisher publisher) => false;

    public void RegisterEventPublisher(IAnalyticsEventPublisher? publisher) { }

    public void Initialize(IServiceContext context) { }

    public void Flush() { }

    public void ApplicationInteractive(VtLogger? logger = null) { }

    public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

    public void LevelComplete(int levelNum) { }

    public void AnyLevelComplete() { }
}
