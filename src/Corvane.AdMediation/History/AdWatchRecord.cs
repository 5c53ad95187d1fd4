using System.Globalization;

namespace Corvane.AdMediation;

/// <summary>One ad that the player has seen.</summary>
public interface IAdWatchRecord
{
    string AdUnitId { get; }
    string AdReferenceName { get; }
    string Placement { get; }
    AdType AdType { get; }
    string SessionId { get; }
    int SessionElapsedSeconds { get; }

    /// <summary>The earliest representable time when the stored one cannot be read.</summary>
    DateTime WatchedAtUtc { get; }
    AdDetails? AdDetails { get; }
}

/// <summary>A seen ad as the history file holds it.</summary>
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
