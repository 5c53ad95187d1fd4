/*
 * Brings the game to a live event by moving time forward instead of altering the schedule. The
 * command waits for the schedule, turns the events of the wanted type into UTC spans, and skips to
 * the earliest start still ahead, or does nothing if one already runs and "later" was not given.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands for the live events' calendar, which turns with the real date.</summary>
internal static class LiveEventCommands
{
    [Command(
        "skip-to-event TYPE [later]",
        "move every clock just past the start of the next live event of that type (Milestone, Collection, ...), unless "
            + "one runs; \"later\" moves past a running one to the next, which no arrival at home has greeted yet"
    )]
    public static void SkipToEvent(Flight flight, string argument)
    {
        var app = LxApp.Instance;
        var (type, later) = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => (name, false),
            [var name, "later"] => (name, true),
            _ => throw new PilotException($"skip-to-event takes a type and perhaps \"later\", not '{argument}'"),
        };
        if (!Enum.TryParse<LxLiveEventType>(type, ignoreCase: true, out var eventType))
            throw new PilotException($"no live event type '{type}'");
        flight.WaitUntil(() => app.AlmanacService is { IsReady: true }, () => "the schedule has not arrived");
        var events = app.LiveEventsService ?? throw new PilotException("live events are not running");
        var now = app.ServerTime.UtcNowAlwaysAvailable;
        // The configured times are converted with the local zone's offset, so that they compare
        // with the UTC time above.
        var offset = LxServerTimeUtils.LocalTimeZoneOffset;
        var scheduled = events
            .GetLiveEventsScheduling()
            .Values.Where(config => config.EventType == eventType)
            .Select(config => (Start: config.GetUtcStartAt(offset), End: config.GetUtcEndAt(offset)))
            .ToList();
        // The start belongs to the span and the end does not: an event ending at this very moment
        // no longer runs.
        if (!later && scheduled.Any(span => span.Start <= now && now < span.End))
            return;
        // DefaultIfEmpty keeps Min from throwing on an empty list; the default date then stands
        // for no event ahead.
        var next = scheduled.Where(span => span.Start > now).Select(span => span.Start).DefaultIfEmpty().Min();
        if (next == default)
            throw new PilotException($"no {eventType} event is scheduled");
        // Five seconds beyond the start, so an event an hour away means a skip of 3605 seconds.
        flight.SkipTime((next - now).TotalSeconds + 5);
    }
}
