/*
 * Picks a phrase by the age in minutes, then cuts the count down to whole units.
 */
namespace LexmoorSolitaire;

/// <summary>Tells in words how long ago something was.</summary>
public static class DateTimeExtensions
{
    /// <summary>
    /// Expects UTC, since the subtraction ignores the DateTime's kind.
    /// </summary>
    public static string GetTimeAgo(this DateTime utcDateTime)
    {
        var ago = Time.UtcNow - utcDateTime;
        // The first matching arm wins, so order matters; a future time is negative and gives "Just
        // now". At 61 days, 87840 minutes, "Last month" ends and 61 / 30 gives "2 months ago".
        return ago.TotalMinutes switch
        {
            _ when ago.TotalSeconds < 5 => "Just now",
            < 1 => $"{(int)ago.TotalSeconds} seconds ago",
            < 2 => "A minute ago",
            < 60 => $"{(int)ago.TotalMinutes} minutes ago",
            < 120 => "An hour ago",
            < 1440 => $"{(int)ago.TotalHours} hours ago",
            < 2880 => "Yesterday",
            < 10080 => $"{ago.Days} days ago",
            < 20160 => "Last week",
            < 44640 => $"{ago.Days / 7} weeks ago",
            < 87840 => "Last month",
            < 525960 => $"{ago.Days / 30} months ago",
            < 1052640 => "Last year",
            _ => $"{ago.Days / 365} years ago",
        };
    }
}
