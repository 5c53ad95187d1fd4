namespace Lexmoor.Pilot;

/// <summary>Taps for screens that come only now and then, such as a league's standings after a won level.</summary>
internal static class OptionalTapCommands
{
    private const double DefaultSeconds = 4;

    [Command(
        "tap-if TEXT|#NODE",
        "tap it if it can be tapped within a few seconds (or \"within SECONDS\"), and go on either way"
    )]
    public static void TapIf(Flight flight, string argument)
    {
        var (target, seconds) = argument.Contains(" within ")
            ? Arguments.WithPatience(argument)
            : (argument, DefaultSeconds);
        try
        {
            flight.Hand.Tap(target, seconds);
        }
        catch (PilotException)
        {
            // Not there this time.
        }
    }
}
