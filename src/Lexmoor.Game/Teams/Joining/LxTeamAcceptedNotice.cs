using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// Tells the player at home that a team they asked to join has taken them in. An open teams screen reloads itself when
/// the news comes; anywhere else the team is refreshed, and the notice waits until the home screen is idle.
/// </summary>
public static class LxTeamAcceptedNotice
{
    /// <summary>The team to tell of, once the player is idle at home; null when there is no news.</summary>
    public static string? PendingTeamName { get; private set; }

    public static void Watch(LxApp app) =>
        app.NotificationService.OnNotificationReceived += notification => OnNotificationReceived(app, notification);

    // Live news while no teams screen is open to reload itself: the refresh that it asks for tells the player.
    private static void OnNotificationReceived(LxApp app, ServerNotification notification)
    {
        if (
            notification.Code == (int)LxNotificationType.AcceptedToGroup
            && app.NotificationService.RealTimeNotificationDelegate is null
        )
            app.TeamsService?.LxRefreshAsync(force: true).Forget();
    }

    /// <summary>Keeps the news for the home screen, and puts the new crest on its Teams button.</summary>
    public static void Tell(string teamName)
    {
        PendingTeamName = teamName;
        if (LxStateHomeGroup.CurrentTab is not null)
            LxHome.View.NavBar.UpdateTeamsButton();
    }

    /// <summary>Shows the notice over <paramref name="home"/> when there is news and nothing else is on top.</summary>
    public static void ShowWhenIdle(LxStateHomeUserInput home, VtStateMachine machine)
    {
        if (PendingTeamName is null || machine.GetActiveState().State != home)
            return;
        machine.PushModal(home.Get<LxStateHomeTeamAcceptedDialog>());
    }

    /// <summary>Hands the news over, once.</summary>
    public static string TakeTeamName()
    {
        var name = PendingTeamName ?? "";
        PendingTeamName = null;
        return name;
    }
}
