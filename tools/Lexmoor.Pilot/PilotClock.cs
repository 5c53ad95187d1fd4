using System.Globalization;

namespace Lexmoor.Pilot;

/// <summary>
/// The clock of a run. A run leaves real time far behind, so the next one on the same data folder goes on from where
/// it stopped, with the real time between the two runs added, instead of starting in its past.
/// </summary>
/// <remarks>
/// A fresh data folder starts at noon, UTC, of the real day, so that a script meets the same hour whenever in the day
/// it runs: real time late on a Sunday would find the week's leagues and team tournaments no longer taking players.
/// The time between runs passes on this clock too, as it does for a player who closes the game and opens it again:
/// otherwise the next run would begin in the very second that the last one ended, and what the last one did in that
/// second (a gift sent, due at once) would still lie ahead of a server time counted in whole seconds.
/// </remarks>
internal sealed class PilotClock
{
    private static readonly TimeSpan FreshTimeOfDay = TimeSpan.FromHours(12);

    private readonly string _path;

    public PilotClock(string dataFolder)
    {
        _path = Path.Combine(dataFolder, "pilot-clock");
        var now = TimeProvider.System.GetUtcNow();
        var start = new DateTimeOffset(now.UtcDateTime.Date + FreshTimeOfDay, TimeSpan.Zero);
        if (Resumed(now) is { } resumed && resumed > start)
            start = resumed;
        Provider = new VirtualClock(start);
    }

    public VirtualClock Provider { get; }

    /// <summary>Keeps this clock's time, and the real time beside it.</summary>
    public void Save() =>
        File.WriteAllLines(_path, [Provider.GetUtcNow().ToString("O"), TimeProvider.System.GetUtcNow().ToString("O")]);

    /// <summary>The saved time with the real time since the save added, if this data folder has run before.</summary>
    private DateTimeOffset? Resumed(DateTimeOffset now)
    {
        if (!File.Exists(_path))
            return null;
        var lines = File.ReadAllLines(_path);
        if (lines.Length == 0 || !TryRead(lines[0], out var saved))
            return null;
        var since =
            lines.Length > 1 && TryRead(lines[1], out var savedAt) && now > savedAt ? now - savedAt : TimeSpan.Zero;
        return saved + since;
    }

    private static bool TryRead(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
}
