using Corvane.Basework;
using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

public sealed class LiveEventCalendarTests : AppTest, ITimeProvider
{
    private static readonly DateTimeOffset NewYear = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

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

        var running = events.Where(config => config.StartAt <= NewYear && NewYear < config.EndAt).ToList();
        Assert.Equal(
            [
                (LxLiveEventType.RollingSkus6, "owl_express", "rolling-2027-01-01"),
                (LxLiveEventType.Milestone, "milestone_lanterns", "milestone-2026-12-28"),
            ],
            running.Select(config => (config.EventType, config.SpecificConfigId, config.EventId))
        );
        Assert.All(events, config => Assert.True(config.Enabled && config.AlmanacMetadata is not null));
        Assert.Contains(events, config => config.EventType == LxLiveEventType.RollingSkus3);
    }

    [Fact]
    public void OverAYear_NoKindOverlapsItself_EveryOccurrenceKeepsItsDates_AndSomethingIsAlwaysOn()
    {
        var calendar = new LiveEventCalendar();
        var seen = new Dictionary<string, LiveEventCalendar.Occurrence>();
        for (var day = 0; day < 366; day++)
        {
            var now = NewYear.AddDays(day);
            foreach (var occurrence in calendar.Occurrences(now, now.AddDays(35)))
                Assert.Equal(
                    seen.GetValueOrDefault(occurrence.EventId, occurrence),
                    seen[occurrence.EventId] = occurrence
                );
        }

        foreach (var kind in seen.Values.GroupBy(occurrence => occurrence.EventType))
        {
            var ordered = kind.OrderBy(occurrence => occurrence.Start).ToList();
            Assert.All(ordered.Zip(ordered.Skip(1)), pair => Assert.True(pair.First.End <= pair.Second.Start));
        }
        Assert.Equal(
            ["Collection", "Milestone", "RollingSkus3", "RollingSkus6"],
            seen.Values.Select(o => o.EventType).Distinct().Order()
        );
        for (var hour = 0; hour < 365 * 24; hour++)
        {
            var now = NewYear.AddHours(hour);
            Assert.Contains(seen.Values, occurrence => occurrence.Start <= now && now < occurrence.End);
        }
    }

    [Fact]
    public void TheDocumentStaysTheSameAllWeek_SoThatCachedAnswersHold()
    {
        var calendar = new LiveEventCalendar();
        var monday = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);

        Assert.Equal(
            calendar.Document(monday).ToJsonString(),
            calendar.Document(monday.AddDays(6).AddHours(23)).ToJsonString()
        );
        Assert.NotEqual(calendar.Document(monday).ToJsonString(), calendar.Document(monday.AddDays(7)).ToJsonString());
    }
}
