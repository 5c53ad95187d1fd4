/*
 * Carries up to four separate lists of notification ids to the server's mark function, one list
 * for each flag change.
 */
namespace LexmoorSolitaire;

/// <summary>Changes the read and claimed flags of notifications.</summary>
public sealed record LxMarkNotificationRequest : LxServerRecord
{
    public List<string>? IdsMarkAsReadDecoded { get; init; }
    public List<string>? IdsMarkAsUnreadDecoded { get; init; }
    public List<string>? IdsMarkClaimedDecoded { get; init; }
    public List<string>? IdsMarkUnclaimedDecoded { get; init; }

    /// <summary>
    /// A missing list reads as a new empty one, so adding to that result changes nothing in the
    /// request.
    /// </summary>
    public List<string> IdsMarkAsRead => IdsMarkAsReadDecoded ?? [];
    public List<string> IdsMarkAsUnread => IdsMarkAsUnreadDecoded ?? [];
    public List<string> IdsMarkClaimed => IdsMarkClaimedDecoded ?? [];
    public List<string> IdsMarkUnclaimed => IdsMarkUnclaimedDecoded ?? [];
}
