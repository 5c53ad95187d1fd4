/*
 * Sends the analytics events of one stage under a shared name, with a group timer running from the
 * first to the last. Begin with Start, as the constructor alone sends nothing. Note adds an event
 * with a number and leaves the timer alone, and Finish ends it.
 */
namespace Corvane.Basework;

/// <summary>The timing events of one stage of a command.</summary>
internal sealed class TimingGroup(IAnalyticsService analytics, string name)
{
    public static TimingGroup Start(IAnalyticsService analytics, string name)
    {
        var group = new TimingGroup(analytics, name);
        group.Track("start", TimingEventControlType.StartOfGroupTimer);
        return group;
    }

    public void Note(string action, double number) =>
        analytics.Track(TimingEventBuilder.Create(name, action).WithNumberValue(number).Build());

    public void Finish(string action) => Track(action, TimingEventControlType.EndOfGroupTimer);

    private void Track(string action, TimingEventControlType control) =>
        analytics.Track(TimingEventBuilder.Create(name, action).WithTimingControl(control).Build());
}
