using System.Text;

namespace LexmoorSolitaire;

public static partial class Utilities
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>"02:05"; minutes are never reduced to hours.</summary>
    public static string FormatTime(float seconds) =>
        $"{FormatTimeMinutesOnly(seconds)}:{FormatTimeSecondsOnly(seconds)}";

    /// <summary>"2:05".</summary>
    public static string FormatTimeSingleMinutes(float seconds) =>
        $"{Whole(seconds / Minute)}:{FormatTimeSecondsOnly(seconds)}";

    public static string FormatTimeMinutesOnly(float seconds) => $"{Whole(seconds / Minute):00}";

    public static string FormatTimeSecondsOnly(float seconds) => $"{Whole(seconds % Minute):00}";

    /// <summary>"2h 2m", or "0m 59s" below an hour.</summary>
    public static string FormatTimePretty(float seconds) =>
        seconds >= Hour
            ? $"{Whole(seconds / Hour)}h {Whole(seconds % Hour / Minute)}m"
            : $"{Whole(seconds / Minute)}m {Whole(seconds % Minute)}s";

    /// <summary>"1d 0h 5m" from a day up, with the minutes rounded up.</summary>
    public static string FormatTimePrettyWithDays(float seconds)
    {
        if (!(seconds >= Day))
            return FormatTimePretty(seconds);
        // Worked on doubles so that a far end time still gives some text instead of a negative hour.
        var total = (double)seconds;
        var days = (int)Math.Floor(total / Day);
        var hours = (int)Math.Floor((total - (double)days * Day) / Hour);
        var minutes = (int)Math.Ceiling(total % Hour / Minute);
        if (minutes == 60)
            (minutes, hours) = (0, hours + 1);
        if (hours == 24)
            (hours, days) = (0, days + 1);
        return $"{days}d {hours}h {minutes}m";
    }

    /// <summary>"1d 0h " from a day up; worked on doubles, so that the days and the hours left over agree however far off.</summary>
    public static string FormatTimePrettyDaysShortString(float seconds)
    {
        if (!(seconds >= Day))
            return FormatTimePretty(seconds);
        var total = (double)seconds;
        return $"{(long)Math.Floor(total / Day)}d {(int)Math.Floor(total % Day / Hour)}h ";
    }

    public static string FormatTimeDateOnly(long epochSeconds) => $"{Epoch.AddSeconds(epochSeconds):MM/dd/yyyy}";

    public static string FormatNumber(int value) => value.ToString();

    public static string FormatMoney(int amount) => $"${amount}";

    public static string FormatOrdinal(int ordinal, bool superscript = false)
    {
        if (ordinal < 1)
            return FormatNumber(ordinal);
        var suffix = (ordinal % 100, ordinal % 10) switch
        {
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
        return superscript ? $"{ordinal}<sup>{suffix}</sup>" : $"{ordinal}{suffix}";
    }

    /// <summary>Breaks a text into lines no longer than the limit, at a split character where there is one.</summary>
    public static string SplitToLines(string text, char[] splitOnCharacters, int maxStringLength)
    {
        var lines = new StringBuilder();
        for (var start = 0; start < text.Length; )
        {
            var length = text.Length - start;
            if (length >= maxStringLength)
            {
                var split = text.AsSpan(start, maxStringLength).LastIndexOfAny(splitOnCharacters);
                length = split > 0 ? split : maxStringLength;
            }
            lines.Append(start == 0 ? "" : "\n").Append(text.AsSpan(start, length).Trim());
            start += length;
        }
        return lines.ToString();
    }

    private static int Whole(float value) => MathUtil.FloorToInt(value);
}
