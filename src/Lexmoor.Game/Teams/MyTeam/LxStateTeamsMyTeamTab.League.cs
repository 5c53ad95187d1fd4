using Lexmoor.Services;

namespace LexmoorSolitaire;

// The team league above the members: the banner, where its button leads, and a level-up the tournament brought.
public sealed partial class LxStateTeamsMyTeamTab : ILxMyTeamLeagueCTACellDelegate
{
    private const float ResultsSpinnerDelaySeconds = 0.25f;

    /// <summary>The team's own board as last fetched.</summary>
    private EventLeaderboard? _sortingLeaderboard;

    /// <summary>The tournament that the banner stands for, the team's own or one to join; the banner shows exactly
    /// while there is one.</summary>
    private EventLeaderboard? _teamEventLeaderboard;

    private static Task<EventLeaderboard?> GetSortingLeaderboard() =>
        App.EventLeaderboardsService is { } boards
            ? boards.GetTeamsEventLeaderboardAsync(false, false)
            : Task.FromResult<EventLeaderboard?>(null);

    /// <summary>The team's own board while it plays in a tournament, else the listed one that runs now.</summary>
    private async Task<EventLeaderboard?> GetActiveLeaderboardEvent()
    {
        if (App.EventLeaderboardsService is not { } boards)
            return null;
        if (LxHiroEventLeaderboardsService.IsInActiveTournament(_sortingLeaderboard))
            return _sortingLeaderboard;
        try
        {
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            return (await boards.GetAvailableTeamEventLeaderboards()).FirstOrDefault(board =>
                board.StartTimeSec <= now && now < board.EndTimeSec
            );
        }
        catch (Exception e)
            when (e
                    is ServerRefusalException
                        or HttpRequestException
                        or OperationCanceledException
                        or InvalidOperationException
            )
        {
            return null;
        }
    }

    // The claim of an ended tournament runs from home and can still be on its way when the player opens the tab.
    private void OnTeamLevelUpStored()
    {
        if (_started && IsActive && !App.Tutorials.TutorialRunning)
            CheckForLevelUp();
    }

    private void CheckForLevelUp()
    {
        if (!IsOnTop || LxLeaguesService.TeamLevelUpData is not { } levelUp || !IsOnTeam)
            return;
        LxLeaguesService.TeamLevelUpData = null;
        PushModalAsync(Get<LxStateTeamLevelUpDialog>(), levelUp).Forget();
    }

    // The banner's button is the list's, not the screen's: it acts only while nothing lies over the tab.
    public void OnMyTeamLeagueJoin()
    {
        if (!IsOnTop)
            return;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAJoin);
        // Straight to the tab, not through the bar's button: the banner's own click is the tap's one sound.
        View.NavBar.SelectTab(NavigationTab.Competitions);
        ExitToCompetitionsTab();
    }

    public void OnMyTeamLeagueView()
    {
        if (!IsOnTop)
            return;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAView);
        StateMachine.SetPayload(new LxStateLeaguesOpenLeaderboard.OpenLeaderboardPayload(OpenSoloLeague: false));
        PushModal<LxStateLeaguesOpenLeaderboard>();
    }

    public void OnMyTeamLeagueResults()
    {
        if (IsOnTop)
            ShowTeamLeagueResultsAsync().Forget();
    }

    /// <summary>Fetches the league once more; results that are there are shown at home, as every week's are.</summary>
    private async Task ShowTeamLeagueResultsAsync()
    {
        if (App.LeaguesService is not { } leagues)
            return;
        var league = await LoadWithSpinner(
            leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true),
            ResultsSpinnerDelaySeconds
        );
        if (!IsActive)
            return;
        if (!leagues.HasResultsToShow(league))
        {
            PushModal<LxStateTeamsBadConnectionErrorDialog>();
            return;
        }
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAResults);
        StateMachine.SetPayload(new ShowLeagueResultOnHomeEnterPayload(ShowLeagueResults: true));
        View.NavBar.SelectTab(NavigationTab.Home);
        ExitToHomeTab();
    }
}
