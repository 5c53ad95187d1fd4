namespace LexmoorSolitaire;

/// <summary>When in the week a league runs, in UTC, and the buckets that players climb through.</summary>
[Synchronized]
public sealed class LxLeagueConfig : VtConfig
{
    private const int DaysPerWeek = 7;

    [Synchronized]
    public DayOfWeek StartDay = DayOfWeek.Monday;

    [Synchronized]
    public DayOfWeek FinishDay = DayOfWeek.Sunday;

    [Synchronized]
    public string StartTime = "00:00:00";

    [Synchronized]
    public string FinishTime = "23:59:59";

    [Synchronized]
    public int TallyingDurationSeconds = 180;

    [Synchronized]
    public int JoinTooLateCutoffSeconds = 21600;

    /// <summary>No new league begins after this.</summary>
    [Synchronized]
    public DateTime CutoffDateUtc = DateTime.MaxValue;

    /// <summary>Highest first; new players enter the last.</summary>
    [Synchronized]
    public LxLeagueBucketConfig[] Buckets = [];

    /// <summary>The first finish strictly after now.</summary>
    public DateTime GetFinishTime(DateTime now)
    {
        var from = now > CutoffDateUtc ? CutoffDateUtc : now;
        var daysAhead = (FinishDay - from.DayOfWeek + DaysPerWeek) % DaysPerWeek;
        var finish = from.Date.AddDays(daysAhead) + TimeOfDay(FinishTime);
        return finish > from ? finish : finish.AddDays(DaysPerWeek);
    }

    /// <summary>The start of the league that finishes next.</summary>
    public DateTime GetStartTime(DateTime now)
    {
        var finishDate = GetFinishTime(now).Date;
        var days = StartDay - finishDate.DayOfWeek;
        return finishDate.AddDays(days < 0 ? days : days - DaysPerWeek) + TimeOfDay(StartTime);
    }

    // Only a time of day will do: a span such as "5" (five days) or "1.12:00:00" would move the whole week.
    private static TimeSpan TimeOfDay(string text) =>
        TimeOnly.ParseExact(text, "HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture).ToTimeSpan();

    public int GetBucketIndex(LxLeagueBucketType type)
    {
        var index = Array.FindIndex(Buckets, bucket => bucket.Type == type);
        return index >= 0 ? index : throw new ArgumentException($"No {type} defined in the league config.");
    }

    public LxLeagueBucketConfig GetBucketConfig(LxLeagueBucketType type) =>
        type == LxLeagueBucketType.None ? Buckets[^1] : Buckets[GetBucketIndex(type)];
}
