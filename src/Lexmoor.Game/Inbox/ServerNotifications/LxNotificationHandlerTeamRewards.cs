/*
 * Keeps team reward notifications by id, whether fetched or live, until ProcessNotifications
 * releases them; until then ListNotifications shows them. Releasing records the ids in the save,
 * so a notification that the server lists again is not held a second time. ReceiveUpdatesFromChat
 * has to be called once for live ones to arrive, and a second call would subscribe twice.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Team league results (102), held until the leagues have announced them.</summary>
public sealed class LxNotificationHandlerTeamRewards(LxApp app, VtLogger logger) : ILxNotificationHandler
{
    private readonly Dictionary<string, LxNotification> _rewardNotifications = [];

    public int TypeCode => (int)LxNotificationType.TeamRewards;

    private LxAppliedNotificationsController Processed => app.PlayerData.AppliedNotificationsController;

    /// <summary>Holds the rewards that arrive live too.</summary>
    public void ReceiveUpdatesFromChat(LxNotificationService service) =>
        service.OnNotificationReceived += OnReceiveNotification;

    public (bool Accepted, string Reason) ParseNotification(ServerNotification notification)
    {
        logger.Log("Incoming team leaderboard rewards notification");
        // A known id is answered as accepted, because a rejection would make the service delete it
        // on the server while it may still be waiting here.
        if (Processed.WasApplied(notification.Id) || _rewardNotifications.ContainsKey(notification.Id))
            return (true, "");
        try
        {
            _rewardNotifications[notification.Id] = new LxNotification(notification);
        }
        catch (Exception e)
        {
            return LxNotificationParsing.Unparseable(logger, notification, e);
        }
        logger.Log("Parsing team leaderboard notification");
        app.LeaguesService?.GetLeagueDataAsync(5, useCachedData: false, enroll: false).Forget();
        return (true, "");
    }

    public List<string> ProcessNotifications(bool onlyProcessPassive)
    {
        var done = _rewardNotifications.Keys.ToList();
        // Recorded before the ids go back for deletion, so that a failed delete does not bring the
        // rewards up again.
        foreach (var id in done)
            Processed.MarkApplied(id);
        _rewardNotifications.Clear();
        return done;
    }

    public List<LxNotification> ListNotifications() => [.. _rewardNotifications.Values];

    private void OnReceiveNotification(ServerNotification notification)
    {
        // The event is raised for every code, so the others are dropped here.
        if (notification.Code == TypeCode)
            ParseNotification(notification);
    }
}
