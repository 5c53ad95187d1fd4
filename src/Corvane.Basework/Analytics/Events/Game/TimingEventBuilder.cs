/*
 * Names a moment by group and action, and can add times, a number, a control type and a tracking
 * level. Each Override method writes both times of one pair in a single step; a pair that is not
 * overridden stays missing and is left for processing to fill.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="TimingEvent"/>.</summary>
public sealed class TimingEventBuilder() : AnalyticEventBuilder<TimingEvent, TimingEventBuilder>(new())
{
    public static TimingEventBuilder Create(string? group, string? action) =>
        new TimingEventBuilder().With(e => (e.groupName, e.actionName) = (group, action));

    /// <summary>
    /// The first value leaves out background time and the second includes it, so the second is
    /// normally the larger; swapped arguments are not detected.
    /// </summary>
    public TimingEventBuilder OverrideStartupElapsedSec(double inAppSeconds, double totalSeconds) =>
        With(e => (e.startupElapsedSec, e.startupElapsedSecIncBackground) = (inAppSeconds, totalSeconds));

    public TimingEventBuilder OverrideGroupElapsedSec(double inAppSeconds, double totalSeconds) =>
        With(e => (e.groupElapsedSec, e.groupElapsedSecIncBackground) = (inAppSeconds, totalSeconds));

    public TimingEventBuilder OverrideActionElapsedSec(double inAppSeconds, double totalSeconds) =>
        With(e => (e.actionElapsedSec, e.actionElapsedSecIncBackground) = (inAppSeconds, totalSeconds));

    public TimingEventBuilder WithTimingControl(TimingEventControlType controlType) =>
        With(e => e.EventControlType = controlType);

    public TimingEventBuilder WithTrackLevel(TimingEventTrackingLevel level) => With(e => e.TrackingLevel = level);

    public TimingEventBuilder WithNumberValue(double? numberValue) => With(e => e.numberValue = numberValue);

    /// <summary>
    /// The two samples share a group and run start before stop, so that the second ends the timer
    /// that the first began; keep them in this order.
    /// </summary>
    [AnalyticsTestEventCreator(15)]
    public static Task<AnalyticEvent[]> CreateTimingEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel", "start").WithTimingControl(TimingEventControlType.StartOfGroupTimer),
            Create("debugpanel", "stop").WithTimingControl(TimingEventControlType.EndOfGroupTimer)
        );
}
