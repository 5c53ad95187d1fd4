/*
 * Keeps the watch time as text and parses it at each read through IAdWatchRecord, so the record
 * itself exposes a string and the interface a DateTime.
 */
using System.Globalization;

namespace Corvane.AdMediation;

/// <summary>A seen ad as the history file holds it.</summary>
[Newtonsoft.Json.JsonConverter(typeof(StoredAdWatchRecordConverter))]
public sealed record AdWatchRecord(
    string AdUnitId,
    string AdReferenceName,
    string Placement,
    AdType AdType,
    string SessionId,
    int SessionElapsedSeconds,
    string WatchedAtUtc,
    [property: Newtonsoft.Json.JsonConverter(typeof(StoredAdDetailsConverter))] AdDetails? AdDetails
) : IAdWatchRecord
{
    DateTime IAdWatchRecord.WatchedAtUtc
    {
        get
        {
            // AdjustToUniversal turns a time with an offset into UTC, so 12:00+02:00 reads as
            // 10:00. Blank text gives DateTime.MinValue without a log entry, while other
            // unreadable text gives the same value and logs an error.
            if (
                DateTime.TryParse(
                    WatchedAtUtc,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal,
                    out var time
                )
            )
                return time;
            if (!string.IsNullOrEmpty(WatchedAtUtc))
                BWDebugAds.LogError($"Failed to deserialize WatchedAtUtc string: '{WatchedAtUtc}'", "adWatchRecord");
            return DateTime.MinValue;
        }
    }

    /// <summary>Whether both records are of the same ad at the same place in the same session.</summary>
    public bool IsSameShowing(AdWatchRecord other) =>
        (AdType, AdUnitId, AdReferenceName, Placement, SessionId)
        == (other.AdType, other.AdUnitId, other.AdReferenceName, other.Placement, other.SessionId);
}
