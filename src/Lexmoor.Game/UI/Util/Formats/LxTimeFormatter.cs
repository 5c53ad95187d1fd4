namespace LexmoorSolitaire;

/// <summary>Writes a remaining time, such as "1d 3h", in the units that the caller selects.</summary>
public static class LxTimeFormatter
{
    /// <summary>A unit that is off, or whose value is zero, is dropped rather than folded into the next.</summary>
    public static string TimeRemainingString(
        long futureTimeSeconds,
        long currentTimeSeconds,
        TimeUnits includedTimeUnits
    )
    {
        var left = futureTimeSeconds - currentTimeSeconds;
        (bool Included, long Value, char Unit)[] parts =
        [
            (includedTimeUnits.Days, left / 86400, 'd'),
            (includedTimeUnits.Hours, left / 3600 % 24, 'h'),
            (includedTimeUnits.Minutes, left / 60 % 60, 'm'),
            (includedTimeUnits.Seconds, left % 60, 's'),
        ];
        return string.Join(' ', parts.Where(part => part.Included && part.Value > 0).Select(p => $"{p.Value}{p.Unit}"));
    }

    /// <summary>The units that may be written.</summary>
    public readonly record struct TimeUnits(bool Seconds, bool Minutes, bool Hours, bool Days);
}
