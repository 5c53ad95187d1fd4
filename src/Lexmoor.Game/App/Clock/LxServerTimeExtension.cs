namespace LexmoorSolitaire;

/// <summary>Spans measured against the game's clock; zero while it is unknown.</summary>
public static class LxServerTimeExtension
{
    public static TimeSpan GetRemainingTimeSpan(this ILxServerTime time, DateTime futureTimeUtc) =>
        futureTimeUtc - time.UtcNow ?? TimeSpan.Zero;

    public static TimeSpan GetElapsedTimeSpan(this ILxServerTime time, DateTime pastTimeUtc) =>
        time.UtcNow - pastTimeUtc ?? TimeSpan.Zero;
}
