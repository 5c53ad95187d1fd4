/*
 * Keeps one lifecycle state and its elapsed times as entries in the event's EventData, so the
 * properties have no fields behind them. The constructor seeds the state and six times, and the
 * properties then read and write those same entries. Each key is the property's own name through
 * nameof, so renaming a property also renames the key in the data.
 */
namespace Corvane.Basework;

/// <summary>A step in the life of the app; the elapsed times are filled in when the event is processed.</summary>
public sealed class AppEvent : AnalyticEvent
{
    public const string EventName = "app";

    public enum AppStates
    {
        unknown,
        open,
        ready,
        paused,
        resumed,
        quit,
    }

    public AppEvent()
        : base(EventName)
    {
        // Must be seeded, because the appState getter needs a stored value; a new event reads
        // unknown until the state is set.
        EventData.AddNonNullable(nameof(appState), AppStates.unknown);
        // The times start at 0.0 rather than missing, so a reader of an unprocessed event finds
        // zeros.
        EventData.AddNonNullable(nameof(startupElapsedSec), 0.0);
        EventData.AddNonNullable(nameof(appElapsedSec), 0.0);
        EventData.AddNonNullable(nameof(appStateElapsedSec), 0.0);
        EventData.AddNonNullable(nameof(startupElapsedActiveSec), 0.0);
        EventData.AddNonNullable(nameof(appElapsedActiveSec), 0.0);
        EventData.AddNonNullable(nameof(appStateElapsedActiveSec), 0.0);
    }

    public AppStates appState
    {
        // Throws InvalidOperationException if GetEnum yields null, as .Value is taken without a
        // check.
        get => EventData.GetEnum<AppStates>(nameof(appState))!.Value;
        set => EventData.SetEnum(nameof(appState), value);
    }
    public double? startupElapsedSec
    {
        get => EventData.GetDouble(nameof(startupElapsedSec));
        set => EventData.SetDouble(nameof(startupElapsedSec), value);
    }
    public double? appElapsedSec
    {
        get => EventData.GetDouble(nameof(appElapsedSec));
        set => EventData.SetDouble(nameof(appElapsedSec), value);
    }
    public double? appStateElapsedSec
    {
        get => EventData.GetDouble(nameof(appStateElapsedSec));
        set => EventData.SetDouble(nameof(appStateElapsedSec), value);
    }
    public double? startupElapsedActiveSec
    {
        get => EventData.GetDouble(nameof(startupElapsedActiveSec));
        set => EventData.SetDouble(nameof(startupElapsedActiveSec), value);
    }
    public double? appElapsedActiveSec
    {
        get => EventData.GetDouble(nameof(appElapsedActiveSec));
        set => EventData.SetDouble(nameof(appElapsedActiveSec), value);
    }
    public double? appStateElapsedActiveSec
    {
        get => EventData.GetDouble(nameof(appStateElapsedActiveSec));
        set => EventData.SetDouble(nameof(appStateElapsedActiveSec), value);
    }
    /// <summary>
    /// Not seeded by the constructor, so unlike the times it has no entry until it is set.
    /// </summary>
    public double? numberValue
    {
        get => EventData.GetDouble(nameof(numberValue));
        set => EventData.SetDouble(nameof(numberValue), value);
    }
}
