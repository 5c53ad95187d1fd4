/*
 * Treats a team invite as a signal to reload the social items, and keeps nothing of it but its id.
 * A fetched invite waits in the id list until ProcessNotifications refreshes and returns the ids
 * for deletion; a live one refreshes at once and is reported as done.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Team invites (104): each only says that there is news; the inbox reads the invites themselves.</summary>
public sealed class LxNotificationHandlerTeamInvite(LxApp app) : ILxNotificationRealTimeHandler, ILxNotificationHandler
{
    private readonly List<string> _idsToDelete = [];

    public int TypeCode => (int)LxNotificationType.TeamInvite;

    public bool HandleRealTimeNotification(ServerNotification notification)
    {
        RefreshInbox().Forget();
        return true;
    }

    public (bool Accepted, string Reason) ParseNotification(ServerNotification notification)
    {
        _idsToDelete.Add(notification.Id);
        return (true, "");
    }

    public List<string> ProcessNotifications(bool onlyProcessPassive)
    {
        RefreshInbox().Forget();
        // Copied before the clear, which would otherwise empty the returned list too.
        var done = _idsToDelete.ToList();
        _idsToDelete.Clear();
        return done;
    }

    public List<LxNotification> ListNotifications() => [];

    private async Task RefreshInbox()
    {
        var features = await app.Configs.GetGameFeaturesConfigAsync();
        if (features.FeatureEnabled(LxGameFeature.Inbox))
            await app.InboxService.GetSocialItemsAsync(true);
    }
}
