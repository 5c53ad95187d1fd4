using System.Globalization;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>What every platform page shares: time-outs, colours and how date-times are written.</summary>
public static class BwDebugConstants
{
    public const string ISO_8601_SHORT_FORMAT = "yyyy-MM-ddTHH:mm:sszzz";
    public const int DEBUG_TASK_TIMEOUT = 3000;
    public static readonly Color DefaultButtonColor = new(0.7f, 0.7f, 0.7f, 1);
    public static readonly Color Red = new(1, 0, 0, 1);

    private static DateTimeKind _currentDateTimeKind = DateTimeKind.Utc;

    public static DateTimeKind CurrentDateTimeKind => _currentDateTimeKind;

    public static void ToggleCurrentDateTimeKind() =>
        _currentDateTimeKind = _currentDateTimeKind == DateTimeKind.Local ? DateTimeKind.Utc : DateTimeKind.Local;

    public static string DateTimeToStringUsingCurrentKind(DateTime dateTime)
    {
        var moment = new DateTimeOffset(
            dateTime.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(dateTime, DateTimeKind.Utc) : dateTime
        );
        var shown = _currentDateTimeKind == DateTimeKind.Utc ? moment.ToUniversalTime() : moment.ToLocalTime();
        return shown.ToString(ISO_8601_SHORT_FORMAT, CultureInfo.InvariantCulture);
    }
}
