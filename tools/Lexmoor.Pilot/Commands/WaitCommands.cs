/*
 * Lets the game run, moves its clocks, or waits for something to show. SkipTo and SkipToMonthEnd
 * work out a moment ahead on the flight's clock and pass the distance in seconds to
 * flight.SkipTime, as SkipTime does with a given number. The wait commands poll a condition
 * through flight.WaitUntil, with a patience that may be given at the end of the argument, and
 * describe the screen or the states if it runs out.
 */
namespace Lexmoor.Pilot;

/// <summary>The commands that let time pass.</summary>
internal static class WaitCommands
{
    [Command("wait SECONDS", "let the game run")]
    public static void Wait(Flight flight, string seconds) => flight.Wait(Arguments.Number(seconds));

    /// <summary>
    /// Takes a positive number and negates it. This adjusts the flight's clock alone, unlike
    /// skip-time, which moves the backend's as well.
    /// </summary>
    [Command("set-clock-back SECONDS", "turn the wall clock back, as a user or a change of time zone would")]
    public static void SetClockBack(Flight flight, string seconds) =>
        flight.Clock.Adjust(-TimeSpan.FromSeconds(Arguments.Number(seconds)));

    /// <summary>
    /// Sets a static limit that stays in force for the following lines until it is set again.
    /// </summary>
    [Command("hold-clock SECONDS", "hold the clock at most this long, in real time, for work that is in flight")]
    public static void HoldClock(Flight flight, string seconds) =>
        Background.Patience = TimeSpan.FromSeconds(Arguments.Number(seconds));

    [Command("skip-time SECONDS", "move every clock forward at once, the backend's too")]
    public static void SkipTime(Flight flight, string seconds) => flight.SkipTime(Arguments.Number(seconds));

    [Command(
        "skip-to DAY HH:MM",
        "move every clock forward to the next such moment of the week, in UTC, as skip-time does"
    )]
    public static void SkipTo(Flight flight, string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var day = Enum.Parse<DayOfWeek>(parts[0], ignoreCase: true);
        var time = TimeSpan.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var now = flight.Clock.GetUtcNow().UtcDateTime;
        // Adding 7 keeps the remainder from being negative, as C# would give for an earlier
        // weekday. From Wednesday (3) to Monday (1) it is (1 - 3 + 7) % 7 = 5 days.
        var target = now.Date.AddDays(((int)day - (int)now.DayOfWeek + 7) % 7) + time;
        // Happens when the day is today and the time has come or gone: at 10:00 on a Wednesday,
        // \"wednesday 09:00\" means next week's.
        if (target <= now)
            target = target.AddDays(7);
        flight.SkipTime((target - now).TotalSeconds);
    }

    [Command(
        "skip-to-month-end DAYS HH:MM",
        "move every clock forward to that many days before the next first of a month, in local time, as skip-time does"
    )]
    public static void SkipToMonthEnd(Flight flight, string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var days = (int)Arguments.Number(parts[0]);
        var time = TimeSpan.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var now = flight.Clock.GetLocalNow().DateTime;
        // Counts back from the first of next month, so 1 is the last day of this month, and 2 in a
        // month of 30 days is the 29th.
        var target = new DateTime(now.Year, now.Month, 1).AddMonths(1).AddDays(-days) + time;
        // Counts back from the following month's end afresh, because months differ in length. With
        // 2 days, the 30th of January is followed by the 27th of a 28-day February, where adding a
        // month would give the 28th.
        if (target <= now)
            target = new DateTime(now.Year, now.Month, 1).AddMonths(2).AddDays(-days) + time;
        flight.SkipTime((target - now).TotalSeconds);
    }

    [Command("wait-text TEXT|#NODE", "wait until it is on screen; any wait or tap may end in \"within SECONDS\"")]
    public static void WaitText(Flight flight, string argument)
    {
        var (text, seconds) = Arguments.WithPatience(argument);
        flight.WaitUntil(
            () => Sight.Look().Find(text).Count > 0,
            () => $"the screen reads: {string.Join(" | ", Sight.Look().Texts.Select(target => target.Text))}",
            seconds
        );
    }

    [Command("wait-gone TEXT|#NODE", "wait until it is no longer on screen")]
    public static void WaitGone(Flight flight, string argument)
    {
        var (text, seconds) = Arguments.WithPatience(argument);
        flight.WaitUntil(() => Sight.Look().Find(text).Count == 0, () => "it is still on screen", seconds);
    }

    /// <summary>
    /// A state that is already current satisfies this at once, so it does not wait for the state to
    /// be entered anew.
    /// </summary>
    [Command("wait-state NAME", "wait until that state is the topmost one, or a running parallel one")]
    public static void WaitState(Flight flight, string argument)
    {
        var (name, seconds) = Arguments.WithPatience(argument);
        flight.WaitUntil(() => States.IsCurrent(name), () => $"the states are {States.Describe()}", seconds);
    }
}
