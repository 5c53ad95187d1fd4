/*
 * Demands a screen name up front and takes category, trigger and previous screen as optional
 * values, stored as given.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="ScreenViewEvent"/>; a blank screen name throws.</summary>
public sealed class ScreenViewEventBuilder() : AnalyticEventBuilder<ScreenViewEvent, ScreenViewEventBuilder>(new())
{
    /// <summary>
    /// Required runs before the assignment and throws for null, empty or whitespace text, so the
    /// caller never receives a builder without a name.
    /// </summary>
    public static ScreenViewEventBuilder Create(string screenName) =>
        new ScreenViewEventBuilder().With(e =>
            e.screenName = Required(screenName, "Screen name cannot be null or empty", nameof(screenName))
        );

    public ScreenViewEventBuilder WithScreenCategory(string? screenCategory) =>
        With(e => e.screenCategory = screenCategory);

    public ScreenViewEventBuilder WithTrigger(string? trigger) => With(e => e.trigger = trigger);

    /// <summary>
    /// The caller supplies the previous screen; the builder keeps no record of earlier events to
    /// take it from.
    /// </summary>
    public ScreenViewEventBuilder WithPrevScreenName(string? prevScreenName) =>
        With(e => e.prevScreenName = prevScreenName);

    public ScreenViewEventBuilder WithPrevScreenCategory(string? prevScreenCategory) =>
        With(e => e.prevScreenCategory = prevScreenCategory);

    /// <summary>
    /// One sample has only the required name and the other has all fields filled. TestEvents
    /// numbers them in order, so a start of 140 gives 140 and 141.
    /// </summary>
    [AnalyticsTestEventCreator(14)]
    public static Task<AnalyticEvent[]> CreateScreenViewEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel"),
            Create("debugpanel")
                .WithTrigger("debugpanel-trigger")
                .WithScreenCategory("debugpanel-screencategory")
                .WithPrevScreenCategory("debugpanel-prevscreencategory")
                .WithPrevScreenName("debugpanel-prevscreenname")
        );
}
