using Lexmoor.Services;

namespace LexmoorSolitaire;

// The team league above the members: the banner, where its button leads, and a level-up the tournament brought.
public sealed partial class LxStateTeamsMyTeamTab : ILxMyTeamLeagueCTACellDelegate
{
    /// <summary>The tournament that the banner stands for; the banner shows only while there is one.</summary>
    private EventLeaderboard? _teamEventLeaderboard;

    private void ShowLeagueBanner()
    {
        var banner = Panel.LeagueBanner;
        banner.Node.SetActive(
            LxGameFeature.League.IsEnabled() && App.LeaguesService is not null && _teamEventLeaderboard is not null
        );
        banner.Delegate = this;
        banner.RefreshCellView();
        CheckForLevelUp();
    }

    /// <summary>The team's own board while it plays in a tournament, else the listed one that runs now.</summary>
    private static async Task<EventLeaderboard?> GetActiveLeaderboardEvent()
    {
        if (App.EventLeaderboardsService is not { } boards)
            return null;
        var sorting = await boards.GetTeamsEventLeaderboardAsync(false, false);
        if (LxHiroEventLeaderboardsService.IsInActiveTournament(sorting))
            return sorting;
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
        OnCompetitionsButtonClicked();
    }

    public void OnMyTeamLeagueView()
    {
        if (!IsOnTop)
            return;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAView);
        // The team league is a page of the competitions tab; the tab opens it as it arrives.
        StateMachine.SetPayload(new LxStateHomeCompetitionsTab.OpenTeamLeaguePayload());
        OnCompetitionsButtonClicked();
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
        Panel.LeagueBanner.LoadingSpinner.SetActive(true);
        Panel.LeagueBanner.ViewButton.Node.SetActive(false);
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        if (Phase != VtStatePhase.Running)
            return;
        Panel.LeagueBanner.RefreshCellView();
        if (league is null || !leagues.HasSoloOrTeamRewards())
            return;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAResults);
        StateMachine.SetPayload(new ShowLeagueResultOnHomeEnterPayload(ShowLeagueResults: true));
        OnHomeButtonClicked();
    }
}
