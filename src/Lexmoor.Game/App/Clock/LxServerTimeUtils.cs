namespace LexmoorSolitaire;

/// <summary>The player's time zone.</summary>
public static class LxServerTimeUtils
{
    public static TimeSpan LocalTimeZoneOffset => Time.Provider.GetLocalNow().Offset;
}
