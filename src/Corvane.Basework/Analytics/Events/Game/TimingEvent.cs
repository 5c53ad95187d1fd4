/*
 * Holds a group, an action and three pairs of elapsed seconds in EventData; in each pair the
 * second time also counts the background. The times start out missing rather than zero, so a
 * supplied time, even 0.0, can be told from one still to be filled in. The tracking level and
 * control type are plain properties outside EventData and so are not among its entries.
 */
namespace Corvane.Basework;

/// <summary>A named moment in a group; the elapsed times it does not carry are filled in when it is processed.</summary>
public sealed class TimingEvent : AnalyticEvent
{
    public const string EventName = "timing";

    /// <summary>
    /// Only this flag is seeded; the elapsed times are left without entries on purpose, unlike
    /// those of AppEvent.
    /// </summary>
    public TimingEvent()
        : base(EventName) => EventData.AddNonNullable(nameof(overridden), false);

    public string? groupName
    {
        get => EventData.GetString(nameof(groupName));
        set => EventData.SetString(nameof(groupName), value);
    }
    public string? actionName
    {
        get => EventData.GetString(nameof(actionName));
        set => EventData.SetString(nameof(actionName), value);
    }
    public double? numberValue
    {
        get => EventData.GetDouble(nameof(numberValue));
        set => EventData.SetDouble(nameof(numberValue), value);
    }
    public double? startupElapsedSec
    {
        get => EventData.GetDouble(nameof(startupElapsedSec));
        set => EventData.SetDouble(nameof(startupElapsedSec), value);
    }
    /// <summary>
    /// Covers the same span as startupElapsedSec with background time added: 10 seconds in the app
    /// and 5 in the background give 10 there and 15 here.
    /// </summary>
    public double? startupElapsedSecIncBackground
    {
        get => EventData.GetDouble(nameof(startupElapsedSecIncBackground));
        set => EventData.SetDouble(nameof(startupElapsedSecIncBackground), value);
    }
    public double? groupElapsedSec
    {
        get => EventData.GetDouble(nameof(groupElapsedSec));
        set => EventData.SetDouble(nameof(groupElapsedSec), value);
    }
    public double? groupElapsedSecIncBackground
    {
        get => EventData.GetDouble(nameof(groupElapsedSecIncBackground));
        set => EventData.SetDouble(nameof(groupElapsedSecIncBackground), value);
    }
    public double? actionElapsedSec
    {
        get => EventData.GetDouble(nameof(actionElapsedSec));
        set => EventData.SetDouble(nameof(actionElapsedSec), value);
    }
    public double? actionElapsedSecIncBackground
    {
        get => EventData.GetDouble(nameof(actionElapsedSecIncBackground));
        set => EventData.SetDouble(nameof(actionElapsedSecIncBackground), value);
    }
    public bool? overridden
    {
        get => EventData.GetBool(nameof(overridden));
        set => EventData.SetBool(nameof(overridden), value);
    }

    /// <summary>
    /// Starts as required, the enum's zero member, so an event counts as detail only when told so.
    /// </summary>
    internal TimingEventTrackingLevel TrackingLevel { get; set; }
    /// <summary>
    /// Starts as Default, which neither restarts nor ends the group's timer.
    /// </summary>
    internal TimingEventControlType EventControlType { get; set; }
}
