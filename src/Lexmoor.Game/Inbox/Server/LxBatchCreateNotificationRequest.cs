/*
 * Pairs one notification with its receivers' ids; missing ids read as an empty list, while a
 * missing notification stays null.
 */
namespace LexmoorSolitaire;

/// <summary>One notification for several players.</summary>
public sealed record LxBatchCreateNotificationRequest(
    List<string>? UserIdsDecoded,
    LxCreateNotificationRequest? NotificationDecoded
) : LxServerRecord
{
    public List<string> UserIds => UserIdsDecoded ?? [];
    public LxCreateNotificationRequest? Notification => NotificationDecoded;
}
