using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// Schedules the game's live events for ever, as campaigns of the "almanac" bucket: each kind of event at its own
/// rhythm, with a new event id for every occurrence and never two occurrences of a kind at once.
/// </summary>
/// <remarks>
/// It also serves the "live_events" document, so that the game knows its copy of the schedule came from a server: only
/// then does it rebuild the events saved by an earlier run, and pay out those that ended meanwhile.
/// </remarks>
public sealed class LiveEventCalendar : IBackendService, IConfigProvider
{
    public const string ContentType = "LxLiveEventConfig";

    private const string Bucket = "almanac";
    private const string CampaignId = "live-events";
    private const string ScheduleDocument = "live_events";
    private const int DaysPerWeek = 7;

    /// <summary>A game that stays open, or offline, has events for this long.</summary>
    private const int WeeksAhead = 4;

    private static readonly DateTimeOffset FirstMonday = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly IReadOnlyList<EventKind> _kinds;

    public LiveEventCalendar()
        : this(ReadKinds()) { }

    private LiveEventCalendar(IReadOnlyList<EventKind> kinds)
    {
        foreach (var kind in kinds)
            kind.Validate();
        _kinds = kinds;
    }

    public void MapRoutes(Routes routes) { }

    IEnumerable<ConfigDefinition> IConfigProvider.Configs(string bucket, Audience audience) =>
        bucket switch
        {
            Bucket => [new ConfigDefinition(CampaignId, Document(audience.Now)) { Bucket = Bucket }],
            ConfigDefinition.Default => [new ConfigDefinition(ScheduleDocument, ScheduleData())],
            _ => [],
        };

    /// <summary>The occurrences that overlap the span, of every kind, each once.</summary>
    public IEnumerable<Occurrence> Occurrences(DateTimeOffset from, DateTimeOffset until) =>
        _kinds.SelectMany(kind => kind.Occurrences(from, until));

    /// <summary>
    /// The same all week, so that the clients' cached answers stay valid, but for an occurrence that has come to its
    /// last stretch: it is no longer listed, so that a player who reaches it only then does not start an event that
    /// is about to end. A game that started it already keeps it by the dates it saved, and pays what it earned.
    /// </summary>
    public JsonObject Document(DateTimeOffset now)
    {
        var weekStart = FirstMonday.AddDays(Math.Max((now - FirstMonday).Days, 0) / DaysPerWeek * DaysPerWeek);
        var contents = new JsonObject();
        foreach (var occurrence in Occurrences(weekStart, weekStart.AddDays(DaysPerWeek * (WeeksAhead + 1))))
            if (occurrence.IsListedAt(now))
                contents[occurrence.EventId] = Schedule(occurrence);
        var campaign = new JsonObject
        {
            ["campaignId"] = CampaignId,
            ["campaignName"] = "Live events",
            ["contents"] = contents,
        };
        return new JsonObject { [CampaignId] = campaign };
    }

    /// <summary>The game's own schedule holds the events' details; this copy only says that the server is there.</summary>
    private static JsonObject ScheduleData() => new() { ["ServerTimeEnabled"] = true };

    private static JsonObject Schedule(Occurrence occurrence)
    {
        var item = new JsonObject
        {
            ["contentId"] = occurrence.EventId,
            ["contentType"] = ContentType,
            ["contentData"] = new JsonObject
            {
                ["Enabled"] = true,
                ["EventType"] = occurrence.EventType,
                ["SpecificConfigId"] = occurrence.SpecificConfigId,
                ["Name"] = occurrence.Name,
                ["EventId"] = occurrence.EventId,
                ["StartAt"] = occurrence.Start.ToString("o", CultureInfo.InvariantCulture),
                ["EndAt"] = occurrence.End.ToString("o", CultureInfo.InvariantCulture),
            },
        };
        return new JsonObject
        {
            ["contentSchedulerId"] = occurrence.EventId,
            ["startDate"] = occurrence.Start.ToUnixTimeSeconds(),
            ["endDate"] = occurrence.End.ToUnixTimeSeconds(),
            ["contentSchedulerData"] = new JsonObject { [occurrence.EventId] = item },
        };
    }

    private static List<EventKind> ReadKinds()
    {
        using var file = typeof(LiveEventCalendar).Assembly.GetManifestResourceStream(
            typeof(LiveEventCalendar),
            "LiveEvents.calendar.json"
        )!;
        return JsonSerializer.Deserialize<List<EventKind>>(file, Json.HandEdited)!;
    }

    /// <summary>One scheduled event: its id is the kind and the day it starts. Players who have not started it by
    /// <see cref="LastEntry"/> are not offered it.</summary>
    public sealed record Occurrence(
        string EventId,
        string EventType,
        string Name,
        string SpecificConfigId,
        DateTimeOffset Start,
        DateTimeOffset End,
        DateTimeOffset LastEntry
    )
    {
        /// <summary>Listed all week, unless its kind has a last stretch and that has come.</summary>
        public bool IsListedAt(DateTimeOffset now) => LastEntry == End || now < LastEntry;
    }

    /// <summary>A kind of event and its rhythm.</summary>
    private sealed record EventKind(
        string Kind,
        string EventType,
        string Name,
        int PeriodDays,
        int FirstDay,
        int OpenDays,
        List<string> ConfigIds,
        int LastEntryHours = 0
    )
    {
        public void Validate()
        {
            // An occurrence that ran into the next would let the game swap them at every visit and lose the progress.
            if (OpenDays < 1 || OpenDays > PeriodDays || FirstDay < 0 || ConfigIds.Count == 0)
                throw new InvalidOperationException($"The live event '{Kind}' of the calendar overlaps itself.");
            if (LastEntryHours < 0 || LastEntryHours >= OpenDays * 24)
                throw new InvalidOperationException($"The live event '{Kind}' of the calendar can never be entered.");
        }

        public IEnumerable<Occurrence> Occurrences(DateTimeOffset from, DateTimeOffset until)
        {
            var first = FirstMonday.AddDays(FirstDay);
            var index = Math.Max((int)Math.Floor((from - first).TotalDays / PeriodDays) - 1, 0);
            for (; ; index++)
            {
                var start = first.AddDays((long)index * PeriodDays);
                if (start >= until)
                    yield break;
                var end = start.AddDays(OpenDays);
                if (end <= from)
                    continue;
                yield return new Occurrence(
                    $"{Kind}-{start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}",
                    EventType,
                    Name,
                    ConfigIds[index % ConfigIds.Count],
                    start,
                    end,
                    end.AddHours(-LastEntryHours)
                );
            }
        }
    }
}
