/*
 * Reads and writes times as invariant-culture text, so that the device's locale does not affect
 * them.
 */
using System.Globalization;

namespace Corvane.Basework;

/// <summary>The stored form of a UTC time: its ticks as decimal text.</summary>
internal static class StoredTime
{
    public static bool IsValid(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    /// <summary>
    /// Missing, non-numeric or out-of-range text gives null; testing the range first keeps the
    /// DateTime constructor from throwing.
    /// </summary>
    public static DateTime? GetTime(this IKeyValueStore store, string key) =>
        long.TryParse(store.GetString(key), CultureInfo.InvariantCulture, out var ticks) && IsValid(ticks)
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    public static void SetTime(this IKeyValueStore store, string key, DateTime utcTime) =>
        store.SetString(key, utcTime.Ticks.ToString(CultureInfo.InvariantCulture));
}
