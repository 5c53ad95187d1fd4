/*
 * Raises Elapsed once when the earliest moment of a refresh schedule is reached. Start gathers the
 * candidate moments, keeps the earliest with its reason and registers Update, which compares the
 * clock with it on each frame. The timer does not repeat: after Elapsed, a new call to Start is
 * needed.
 */
using System.Globalization;
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Watches the clock each frame, so that a jump of the server's time is noticed too.</summary>
public sealed class AdFrequencyCallbackTimer(IServerTimeService serverTime, IBWMotorController controller)
    : IAdFrequencyCallbackTimer
{
    private bool _isRunning;

    public event Action? Elapsed;

    public DateTime NextTriggerTime { get; private set; }
    public string? NextTriggerReason { get; private set; }
    public bool IsUsingServerTime { get; private set; }

    /// <summary>
    /// Falls back to the device clock when the server's time is unknown.
    /// </summary>
    private DateTime Now => (IsUsingServerTime ? serverTime.GetPlayerServerTime()?.UtcDateTime : null) ?? Time.UtcNow;

    public bool Start(AdFrequencyConfig.ConfigRefresh? configRefresh)
    {
        // A running schedule is dropped even when the new one turns out empty and false is
        // returned.
        Stop();
        if (configRefresh is null)
            return false;
        // Once the server's time has been seen the flag stays true, even across later starts.
        IsUsingServerTime |= serverTime.GetPlayerServerTime() is not null;
        var candidates = Candidates(configRefresh, Now).ToList();
        if (candidates.Count == 0)
            return false;
        (NextTriggerTime, NextTriggerReason) = candidates.MinBy(candidate => candidate.At);
        _isRunning = true;
        controller.RegisterUpdateListener(Update);
        return true;
    }

    public void Stop()
    {
        if (_isRunning)
            controller.UnregisterUpdateListener(Update);
        _isRunning = false;
    }

    private void Update()
    {
        if (!_isRunning || Now < NextTriggerTime)
            return;
        // Stop first: a handler may start the next schedule.
        Stop();
        Shielded.InvokeEach(Elapsed, handler => handler());
    }

    private static IEnumerable<(DateTime At, string Reason)> Candidates(
        AdFrequencyConfig.ConfigRefresh refresh,
        DateTime now
    )
    {
        // A missing, zero or negative interval gives no candidate, and one below a minute is
        // raised: 0.5 becomes 1.
        if (refresh.intervalMinutes is > 0 and var minutes)
            yield return (now.AddMinutes(Math.Max(1, minutes)), "Interval");
        // Times of the player's day go by the device's own date and clock, even once the server's time is known.
        var times = NextOccurrences(refresh.atUTCTimes, now, TimeZoneInfo.Utc)
            .Concat(NextOccurrences(refresh.atLocalTimes, Time.UtcNow, Time.Provider.LocalTimeZone));
        foreach (var time in times)
            yield return (time, "SpecificTime");
    }

    private static IEnumerable<DateTime> NextOccurrences(List<string>? timesOfDay, DateTime utcNow, TimeZoneInfo zone)
    {
        var now = TimeZoneInfo.ConvertTimeFromUtc(utcNow, zone);
        foreach (var text in timesOfDay ?? [])
        {
            // Entries that are not exactly two-digit hours and minutes, such as "7:30", are
            // skipped and the rest still count.
            if (!TimeSpan.TryParseExact(text, @"hh\:mm", CultureInfo.InvariantCulture, out var timeOfDay))
                continue;
            // The comparison is strict, so at exactly 14:00 the entry "14:00" means tomorrow and
            // cannot fire again at once.
            var next = now.Date.AddDays(timeOfDay > now.TimeOfDay ? 0 : 1) + timeOfDay;
            // Uses the offset valid at the target time, which may differ from today's across a
            // clock change. In a zone two hours ahead, "14:30" becomes 12:30 UTC.
            yield return DateTime.SpecifyKind(next - zone.GetUtcOffset(next), DateTimeKind.Utc);
        }
    }

    /// <summary>Makes timers over the platform's clock and frame relay.</summary>
    public sealed class Factory(IServerTimeService serverTime, IBWMotorController controller)
        : IAdFrequencyCallbackTimer.IFactory
    {
        public IAdFrequencyCallbackTimer Create() => new AdFrequencyCallbackTimer(serverTime, controller);
    }
}
