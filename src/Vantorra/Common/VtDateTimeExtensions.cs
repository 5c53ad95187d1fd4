namespace Vantorra;

/// <summary>Calendar comparisons that take both values as they are, without converting time zones.</summary>
public static class VtDateTimeExtensions
{
    public static bool IsSameDay(this DateTime a, DateTime b) => a.Date == b.Date;

    public static bool IsSameMonth(this DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month;
}
