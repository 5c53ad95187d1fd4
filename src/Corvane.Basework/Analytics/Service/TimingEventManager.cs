/*
 * Forwards the tracking level and group resets to the analytics service's timing processor, and
 * holds no state of its own.
 */
namespace Corvane.Basework;

/// <inheritdoc cref="ITimingEventManager"/>
public sealed class TimingEventManager(IAnalyticsService analytics) : ITimingEventManager
{
    /// <summary>
    /// Looked up on each access, so a missing processor throws at the call that needs it, not at
    /// construction.
    /// </summary>
    private TimingEventProcessor Processor =>
        analytics.GetEventProcessor<TimingEventProcessor>()
        ?? throw new InvalidOperationException("The analytics service has no timing processor.");

    public TimingEventTrackingLevel GetTrackingLevel() => Processor.TrackingLevel;

    public void SetTrackingLevel(TimingEventTrackingLevel trackingLevel) => Processor.TrackingLevel = trackingLevel;

    public void Reset(string group) => Processor.Reset(group);
}
