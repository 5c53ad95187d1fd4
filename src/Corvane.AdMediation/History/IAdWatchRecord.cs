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
