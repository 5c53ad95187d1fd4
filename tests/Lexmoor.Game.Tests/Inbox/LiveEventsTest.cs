/*
 * Sets up the ground for live event tests: the schedule is emptied, one milestone track is
 * registered, the event types are unlocked and a service is built on top. A derived test adds
 * events through Scheduled, moves Clock or Online, and then has Service start what is due.
 * Schedule and Saved read the app's and the player's own data, so what a test writes there is what
 * the service works with.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A schedule of live events that the test writes, run on a clock that the test sets.</summary>
public abstract class LiveEventsTest : ShopTest
{
    protected const string MilestoneConfigId = "test_track";

    protected LiveEventsTest()
    {
        Schedule.Events.Clear();
        // Each goal counts from the one before and is not a running total: 10, then 20, then 30,
        // so 60 stars finish the track.
        Schedule.SpecificConfigs.MilestoneConfigs[MilestoneConfigId] = new()
        {
            MilestoneList = [Goal(10, "Coins"), Goal(20, "WildCard"), Goal(30, "Stars")],
        };
        // A type without an entry stays closed, so each one gets level 0, which is open from the
        // beginning.
        foreach (var type in Enum.GetValues<LxLiveEventType>())
            Schedule.EventTypeUnlocksByLevel[type] = 0;
        App.NetworkStatus = new LxNetworkStatusService(App);
        // The lambda reads Online at each call, so a test can go offline after the service has
        // been built.
        Connectivity = new LxLiveEventsConnectivityProvider(Clock, () => Online);
        Almanac = new LxAlmanacService(new DefaultAlmanacBaseworkProvider(app: null!));
        Host.Step();
        Service = NewService();
    }

    protected static LxLiveEventsScheduleConfig Schedule => App.Configs.GetLiveOpsScheduleConfig();
    protected static LxEventDataController Saved => Player.EventDataController;
    protected bool Online { get; set; } = true;
    protected LxLiveEventsConnectivityProvider Connectivity { get; }
    protected LxAlmanacService Almanac { get; }
    /// <summary>
    /// Settable so that a test can put a NewService here and act out a restart over the same saved
    /// data.
    /// </summary>
    protected LxLiveEventsService Service { get; set; }

    /// <summary>A service as a new run of the game makes it.</summary>
    protected LxLiveEventsService NewService() =>
        new(
            App,
            Clock,
            Connectivity,
            new LxLiveEventsFactory(App, Clock, Connectivity, LxCollectionsService.Create(App)),
            Almanac
        );

    protected static LxLiveEventConfig Scheduled(
        string id,
        DateTime start,
        DateTime end,
        LxLiveEventType type = LxLiveEventType.Milestone,
        string specificConfigId = MilestoneConfigId
    )
    {
        // The object returned is the one in the schedule, so a test can still change the scheduled
        // event, for example its Enabled.
        var config = Event(id, start, end, type, specificConfigId);
        Schedule.Events[id] = config;
        return config;
    }

    /// <summary>
    /// Builds the event from JSON, with dates in round-trip format. A null id is written as a bare
    /// null and not as a quoted string, which gives an event without an id.
    /// </summary>
    protected static LxLiveEventConfig Event(
        string? id,
        DateTime start,
        DateTime end,
        LxLiveEventType type = LxLiveEventType.Milestone,
        string specificConfigId = MilestoneConfigId
    ) =>
        new VtJsonSerializer().Deserialize<LxLiveEventConfig>(
            $$"""
            { "Enabled": true, "EventType": "{{type}}", "SpecificConfigId": "{{specificConfigId}}", "Name": "{{id}}",
              "EventId": {{(id is null ? "null" : $"\"{id}\"")}}, "StartAt": "{{start:o}}", "EndAt": "{{end:o}}" }
            """
        );

    protected static Milestone Goal(int stars, string reward) =>
        new() { MilestoneGoal = stars, RewardList = [new() { Type = reward, Amount = 1 }] };
}
