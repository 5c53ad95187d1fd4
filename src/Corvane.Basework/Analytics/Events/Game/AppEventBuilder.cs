/*
 * Starts from a new AppEvent, which already holds the unknown state and zero times, and replaces
 * the state in Create. The number value is optional, and Build hands out that same event.
 */
namespace Corvane.Basework;

/// <summary>Builds an <see cref="AppEvent"/>.</summary>
public sealed class AppEventBuilder() : AnalyticEventBuilder<AppEvent, AppEventBuilder>(new())
{
    public static AppEventBuilder Create(AppEvent.AppStates appState) =>
        new AppEventBuilder().With(e => e.appState = appState);

    public AppEventBuilder WithNumberValueField(double? value) => With(e => e.numberValue = value);

    [AnalyticsTestEventCreator(1)]
    public static Task<AnalyticEvent[]> CreateAppEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create(AppEvent.AppStates.paused), Create(AppEvent.AppStates.resumed));
}
