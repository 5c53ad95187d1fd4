/*
 * Hands script lines about the whole run to the flight or the application: patterns of errors and
 * faults to tolerate, which affect what comes after them, and two ways to end, abruptly by Kill or
 * in good order by Quit.
 */
namespace Lexmoor.Pilot;

/// <summary>The commands about the run as a whole.</summary>
internal static class RunCommands
{
    [Command("allow-error PATTERN", "from here on, do not fail on logged errors that match the regular expression")]
    public static void AllowError(Flight flight, string pattern) => flight.Errors.Allow(pattern);

    [Command(
        "allow-fault PATTERN",
        "from here on, do not fail on faults of the screen that match the regular expression"
    )]
    public static void AllowFault(Flight flight, string pattern) => flight.Watch.Allow(pattern);

    [Command("kill", "end the process on the spot, as a crash would")]
    public static void Kill(Flight flight) => flight.Kill();

    [Command("quit", "close the game, as the end of the script does")]
    public static void Quit(Flight flight) => Application.Quit();
}
