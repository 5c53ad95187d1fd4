/*
 * Holds the bodies of the requests that create, batch-create and mark notifications. Lists are
 * stored in nullable properties ending in Decoded, and the getters without that ending turn null
 * into an empty list, so readers can loop without a check.
 */
namespace LexmoorSolitaire;

/// <summary>One notification to create; the user is its receiver.</summary>
public sealed record LxCreateNotificationRequest(string? Subject, string? UserId, int Code, string? Content)
    : LxServerRecord;

/// <summary>One notification for several players.</summary>
public sealed record LxBatchCreateNotificationRequest(
    List<string>? UserIdsDecoded,
    LxCreateNotificationRequest? NotificationDecoded
) : LxServerRecord
{
    public List<string> UserIds => UserIdsDecoded ?? [];
    /// <summary>
    /// Unlike the list above, this stays null when absent, so a reader must check it.
    /// </summary>
    public LxCreateNotificationRequest? Notification => NotificationDecoded;
}

/// <summary>Changes the read and claimed flags of notifications.</summary>
public sealed record LxMarkNotificationRequest : LxServerRecord
{
    public List<string>? IdsMarkAsReadDecoded { get; init; }
    public List<string>? IdsMarkAsUnreadDecoded { get; init; }
    public List<string>? IdsMarkClaimedDecoded { get; init; }
    public List<string>? IdsMarkUnclaimedDecoded { get; init; }

    /// <summary>
    /// With only IdsMarkClaimedDecoded set, to one id, the four getters hold 0, 0, 1 and 0 ids.
    /// </summary>
    public List<string> IdsMarkAsRead => IdsMarkAsReadDecoded ?? [];
    public List<string> IdsMarkAsUnread => IdsMarkAsUnreadDecoded ?? [];
    public List<string> IdsMarkClaimed => IdsMarkClaimedDecoded ?? [];
    public List<string> IdsMarkUnclaimed => IdsMarkUnclaimedDecoded ?? [];
}
