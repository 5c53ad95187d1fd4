/*
 * Checks the calendar of live events that the backend generates, on fixed UTC dates from 1 January
 * 2027, a Friday. One test passes the generated document through the game's own almanac reader,
 * with the test class as its clock. The others ask the calendar directly: over a year its
 * occurrences must not overlap within a type or leave an hour empty, and its document may change
 * only at set moments. The calendar is handed the time in each call, so no test waits on a real
 * clock.
 */
using Corvane.Basework;
using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

public sealed class LiveEventCalendarTests : AppTest, ITimeProvider
{
    private static readonly DateTimeOffset NewYear = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The almanac system asks this test for the time, in Unix seconds, so active and upcoming are
    /// judged as of NewYear.
    /// </summary>
    public long GetCurrentTime() => NewYear.ToUnixTimeSeconds();

    [Fact]
    public void TheGameReadsTheCalendarsItemsAsLiveEvents()
    {
        var data = AlmanacData.Empty;
        data.AddDocument(new LiveEventCalendar().Document(NewYear).ToJsonString());
        var system = new AlmanacSystem(this, new BWLogger());
        system.SetAlmanacData(data);

        var events = system
            .GetContentAccessor<LxLiveEventConfig>(LxLiveEventsService.AlmanacContentType)!
            .GetActiveAndUpcomingContent();

        // The star trail of that week runs until Saturday, but on its last day nobody new is offered it.
        var running = events.Where(config => config.StartAt <= NewYear && NewYear < config.EndAt).ToList();
        Assert.Equal(
            [(LxLiveEventType.RollingSkus6, "owl_express", "rolling-2027-01-01")],
            running.Select(config => (config.EventType, config.SpecificConfigId, config.EventId))
        );
        // Next week's trail starts three days after NewYear, so it is listed as upcoming but is
        // not among the running ones.
        Assert.Contains(events, config => config.EventId == "milestone-2027-01-04");
        Assert.All(events, config => Assert.True(config.Enabled && config.AlmanacMetadata is not null));
        Assert.Contains(events, config => config.EventType == LxLiveEventType.RollingSkus3);
    }

    [Fact]
    public void OverAYear_NoKindOverlapsItself_EveryOccurrenceKeepsItsDates_AndSomethingIsAlwaysOn()
    {
        var calendar = new LiveEventCalendar();
        var seen = new Dictionary<string, LiveEventCalendar.Occurrence>();
        // Windows of 35 days taken one day apart overlap heavily, so the same occurrence is
        // produced again from many different days.
        for (var day = 0; day < 366; day++)
        {
            var now = NewYear.AddDays(day);
            // Arguments are evaluated left to right, so the lookup runs before the assignment
            // stores the new value. A first sighting is compared with itself, a later one with the
            // dates seen before.
            foreach (var occurrence in calendar.Occurrences(now, now.AddDays(35)))
                Assert.Equal(
                    seen.GetValueOrDefault(occurrence.EventId, occurrence),
                    seen[occurrence.EventId] = occurrence
                );
        }

        foreach (var kind in seen.Values.GroupBy(occurrence => occurrence.EventType))
        {
            var ordered = kind.OrderBy(occurrence => occurrence.Start).ToList();
            // Neighbours by start are paired. End is exclusive, so one occurrence may end at the
            // very moment the next one starts.
            Assert.All(ordered.Zip(ordered.Skip(1)), pair => Assert.True(pair.First.End <= pair.Second.Start));
        }
        Assert.Equal(
            ["Collection", "Milestone", "RollingSkus3", "RollingSkus6"],
            seen.Values.Select(o => o.EventType).Distinct().Order()
        );
        // Stepping by the hour also finds gaps shorter than a day, which the daily loop above
        // would step over.
        for (var hour = 0; hour < 365 * 24; hour++)
        {
            var now = NewYear.AddHours(hour);
            Assert.Contains(seen.Values, occurrence => occurrence.Start <= now && now < occurrence.End);
        }
    }

    [Fact]
    public void TheDocumentHoldsUntilAnEventOfProgressComesToItsLastDay_WhenNewcomersAreNoLongerOfferedIt()
    {
        var calendar = new LiveEventCalendar();
        var monday = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        List<string> Ids(DateTimeOffset at) =>
            [
                .. ((System.Text.Json.Nodes.JsonObject)calendar.Document(at)["live-events"]!["contents"]!).Select(p =>
                    p.Key
                ),
            ];

        // Monday to Friday's star trail ends at Saturday's midnight: a player who first reaches it on Friday evening
        // would have minutes for a goal of days.
        Assert.Equal(
            calendar.Document(monday).ToJsonString(),
            calendar.Document(monday.AddDays(4).AddSeconds(-1)).ToJsonString()
        );
        Assert.Contains("milestone-2027-01-04", Ids(monday.AddDays(4).AddSeconds(-1)));
        Assert.DoesNotContain("milestone-2027-01-04", Ids(monday.AddDays(4).AddHours(23).AddMinutes(52)));
        Assert.Contains("milestone-2027-01-11", Ids(monday.AddDays(4)));
        // Offers have no goal to reach: they are listed to their end.
        Assert.Contains("rolling-2027-01-08", Ids(monday.AddDays(8).AddMinutes(-8)));
        // The swap of trails happens at Friday's midnight, and from then until late on Saturday
        // the document stays the same.
        Assert.Equal(
            calendar.Document(monday.AddDays(4)).ToJsonString(),
            calendar.Document(monday.AddDays(5).AddHours(23)).ToJsonString()
        );
        Assert.NotEqual(calendar.Document(monday).ToJsonString(), calendar.Document(monday.AddDays(7)).ToJsonString());
    }
}
