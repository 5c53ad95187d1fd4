namespace LexmoorSolitaire;

/// <summary>The device's clock plus an offset that a developer can add; the local league server runs on it.</summary>
public static class LxServerTime
{
    private static TimeSpan _timeOffset;

    public static DateTime GetCurrentTimeUtc() => Time.UtcNow + _timeOffset;

    public static TimeSpan GetCurrentTimeSpan(DateTime offset) => GetCurrentTimeUtc() - offset;

    public static bool IsTimeOffsetGreaterThanZero() => _timeOffset > TimeSpan.Zero;

    /// <summary>Less than a minute resets the offset.</summary>
    public static void CheatServerAddTimeOffset(int minutes) =>
        _timeOffset = minutes < 1 ? TimeSpan.Zero : _timeOffset + TimeSpan.FromMinutes(minutes);
}
