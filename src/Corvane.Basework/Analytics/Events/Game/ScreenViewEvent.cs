/*
 * Holds the shown screen, its category and trigger, and the screen before it, as text entries in
 * EventData keyed by property name. This class seeds none of them, so each is missing until set.
 * The rule that the screen name is not blank is kept by ScreenViewEventBuilder, not by the setter.
 */
namespace Corvane.Basework;

/// <summary>A screen or dialog was shown; it becomes the current screen that later events carry.</summary>
public sealed class ScreenViewEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "screenView";

    public string? screenName
    {
        get => EventData.GetString(nameof(screenName));
        set => EventData.SetString(nameof(screenName), value);
    }
    public string? screenCategory
    {
        get => EventData.GetString(nameof(screenCategory));
        set => EventData.SetString(nameof(screenCategory), value);
    }
    public string? trigger
    {
        get => EventData.GetString(nameof(trigger));
        set => EventData.SetString(nameof(trigger), value);
    }
    public string? prevScreenName
    {
        get => EventData.GetString(nameof(prevScreenName));
        set => EventData.SetString(nameof(prevScreenName), value);
    }
    public string? prevScreenCategory
    {
        get => EventData.GetString(nameof(prevScreenCategory));
        set => EventData.SetString(nameof(prevScreenCategory), value);
    }
}
