using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands for the live events' calendar, which turns with the real date.</summary>
internal static class LiveEventCommands
{
    [Command(
        "skip-to-event TYPE",
        "move every clock just past the start of the next live event of that type (Milestone, Collection, ...), unless one runs"
    )]
    public static void SkipToEvent(Flight flight, string type)
    {
        var app = LxApp.Instance;
        if (!Enum.TryParse<LxLiveEventType>(type, ignoreCase: true, out var eventType))
            throw new PilotException($"no live event type '{type}'");
        flight.WaitUntil(() => app.AlmanacService is { IsReady: true }, () => "the schedule has not arrived");
        var events = app.LiveEventsService ?? throw new PilotException("live events are not running");
        var now = app.ServerTime.UtcNowAlwaysAvailable;
        var offset = LxServerTimeUtils.LocalTimeZoneOffset;
        var scheduled = events
            .GetLiveEventsScheduling()
            .Values.Where(config => config.EventType == eventType)
            .Select(config => (Start: config.GetUtcStartAt(offset), End: config.GetUtcEndAt(offset)))
            .ToList();
        if (scheduled.Any(span => span.Start <= now && now < span.End))
            return;
        var next = scheduled.Where(span => span.Start > now).Select(span => span.Start).DefaultIfEmpty().Min();
        if (next == default)
            throw new PilotException($"no {eventType} event is scheduled");
        flight.SkipTime((next - now).TotalSeconds + 5);
    }
}
