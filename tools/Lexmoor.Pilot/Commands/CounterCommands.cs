namespace Lexmoor.Pilot;

/// <summary>Holds what the screen's counters show against the save, as the monkey does between its taps.</summary>
internal static class CounterCommands
{
    [Command(
        "check-counters",
        "wait until every counter in sight agrees with the save, less what a dialog still holds back, and fail if none does"
    )]
    public static void CheckCounters(Flight flight)
    {
        var faults = new List<string>();
        if (!flight.TryWait(() => (faults = Counters.Faults(landed: false)).Count == 0))
            throw new PilotException(string.Join("; ", faults));
    }
}
