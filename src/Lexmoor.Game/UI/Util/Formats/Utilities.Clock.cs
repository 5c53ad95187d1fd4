namespace LexmoorSolitaire;

/// <summary>The game's clock arithmetic, its short texts for durations and numbers, and a few small helpers.</summary>
public static partial class Utilities
{
    /// <summary>Has no time-zone kind, so a local time yields wall-clock seconds and a UTC time Unix seconds.</summary>
    public static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Rounded up: any fraction counts as a further second.</summary>
    public static long EpochInSeconds(DateTime dateTime)
    {
        var (seconds, fraction) = Math.DivRem((dateTime - Epoch).Ticks, TimeSpan.TicksPerSecond);
        return fraction > 0 ? seconds + 1 : seconds;
    }

    public static long EpochInSecondsUTC() => EpochInSeconds(Time.UtcNow);

    public static long EpochInSecondsLocal() => EpochInSeconds(Time.LocalNow);

    /// <summary>A day number that changes at local midnight.</summary>
    public static int DayNumFromEpoch() => (Time.LocalNow.Date - Epoch).Days;

    public static double TimeOfDayInEpochFromNow(int seconds) => (Time.UtcNow.AddSeconds(seconds) - Epoch).TotalSeconds;

    /// <summary>The next moment at which the UTC time of day is <paramref name="seconds"/>.</summary>
    public static double NextTimeOfDayInEpoch(int seconds)
    {
        var now = Time.UtcNow;
        var today = now.Date.AddSeconds(seconds);
        return ((now > today ? today.AddDays(1) : today) - Epoch).TotalSeconds;
    }

    public static double NextTimeOfDayInEpochFromHours(float hours) => NextTimeOfDayInEpoch((int)(hours * Hour));
}
