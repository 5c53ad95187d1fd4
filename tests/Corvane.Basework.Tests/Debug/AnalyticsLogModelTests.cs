/*
 * Feeds events to the analytics log model and checks which ones it keeps, both when the log is
 * full and when filters apply. Most tests track a single screen view and read the outcome from the
 * log count: one means it was kept, none that it was dropped. Filters must be added before the
 * event is tracked.
 */
using Corvane.AnalyticsPanel;

namespace Corvane.Basework.Tests.Debug;

public sealed class AnalyticsLogModelTests
{
    [Fact]
    public void OnceFullEachNewEventPushesOutTheOldest()
    {
        var model = new AnalyticsLogModel();
        var removed = new List<AnalyticEvent?>();
        model.EventAdded = pair => removed.Add(pair.Removed);
        // One more than the log holds. They all look alike, so the checks below compare by
        // reference.
        var events = Enumerable.Range(0, 1001).Select(_ => Screen("home")).ToList();

        events.ForEach(model.OnTrack);

        Assert.Equal(1000, model.Log.Count);
        // The first 1000 additions push nothing out and report null; number 1001 reports the first
        // event.
        Assert.All(removed[..1000], Assert.Null);
        Assert.Same(events[0], removed[1000]);
        Assert.Same(events[1], model.Log.First());
    }

    /// <summary>
    /// A filter decides only when its match result equals ifMatches. In the third row the name
    /// matches but ifMatches is false, so the filter has no say and the event stays; in the fourth
    /// it does not match, so it is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, true, "screenView", false)]
    [InlineData(true, true, "gameLevel", true)]
    [InlineData(false, true, "screenView", true)]
    [InlineData(false, true, "gameLevel", false)]
    public void AFilterOnTheNameDropsWhatItDecidesAbout(bool ifMatches, bool drop, string named, bool screenKept)
    {
        var model = new AnalyticsLogModel();
        model.Filters.Add(
            Filter(ifMatches, drop, new AnalyticsParameterFilter("eventName", AnalyticsFilterType.Equals, named))
        );

        model.OnTrack(Screen("home"));

        Assert.Equal(screenKept, model.Log.Count == 1);
    }

    [Fact]
    public void AFilterThatLetsAnEventInHidesItFromTheLaterOnes()
    {
        var model = new AnalyticsLogModel();
        // Has no conditions and so matches any event. It lets the event in, and the dropping
        // filter after it is not asked.
        model.Filters.Add(Filter(true, false));
        model.Filters.Add(Filter(true, true));

        model.OnTrack(Screen("home"));

        Assert.Single(model.Log);
    }

    /// <summary>
    /// A time equal to the start still matches. A stamp that cannot be read matches only while no
    /// date is set.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 12:00:00.000", "2024-03-01T12:00:00", null, true)]
    [InlineData("2024-03-01 12:00:00.000", null, "2024-03-01T11:59:59", false)]
    [InlineData("not a time", null, null, true)]
    [InlineData("not a time", "2024-01-01T00:00:00", null, false)]
    public void DatesBoundTheEventTimeInclusively(string stamp, string? start, string? end, bool matches)
    {
        var model = new AnalyticsLogModel();
        var filter = Filter(true, true);
        (filter.StartDate, filter.EndDate) = (Date(start), Date(end));
        model.Filters.Add(filter);
        var screen = Screen("home");
        screen.eventTimestamp = stamp;

        model.OnTrack(screen);

        // The filter drops what it matches, so an empty log means a match.
        Assert.Equal(matches, model.Log.Count == 0);
    }

    [Fact]
    public void AConditionOnAMissingFieldNeverHolds()
    {
        var model = new AnalyticsLogModel();
        // NotEquals might seem true for a field that does not exist, but then the event would have
        // been dropped.
        model.Filters.Add(
            Filter(true, true, new AnalyticsParameterFilter("noSuchField", AnalyticsFilterType.NotEquals, "x"))
        );

        model.OnTrack(Screen("home"));

        Assert.Single(model.Log);
    }

    private static AnalyticsFilter Filter(bool ifMatches, bool drop, params AnalyticsParameterFilter[] filters) =>
        new()
        {
            FilterIfMatches = ifMatches,
            DropFiltered = drop,
            Filters = [.. filters],
        };

    private static DateTime? Date(string? text) =>
        text is null ? null : DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private static ScreenViewEvent Screen(string name) => new() { screenName = name };
}
