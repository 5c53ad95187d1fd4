namespace LexmoorSolitaire;

// The team league above the members: the banner, where its button leads, and a level-up the tournament brought.
public sealed partial class LxStateTeamsMyTeamTab : ILxMyTeamLeagueCTACellDelegate
{
    private void ShowLeagueBanner()
    {
        var banner = Panel.LeagueBanner;
        banner.Node.SetActive(LxGameFeature.League.IsEnabled() && App.LeaguesService is not null);
        banner.Delegate = this;
        banner.RefreshCellView();
        CheckForLevelUp();
    }

    private void CheckForLevelUp()
    {
        if (!IsOnTop || LxLeaguesService.TeamLevelUpData is not { } levelUp || !IsOnTeam)
            return;
        LxLeaguesService.TeamLevelUpData = null;
        PushModalAsync(Get<LxStateTeamLevelUpDialog>(), levelUp).Forget();
    }

    public void OnMyTeamLeagueJoin()
    {
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAJoin);
        ExitToCompetitionsTab();
    }

    public void OnMyTeamLeagueView()
    {
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAView);
        // The team league is a page of the competitions tab; the tab opens it as it arrives.
        StateMachine.SetPayload(new LxStateHomeCompetitionsTab.OpenTeamLeaguePayload());
        ExitToCompetitionsTab();
    }

    public void OnMyTeamLeagueResults() => ShowTeamLeagueResultsAsync().Forget();

    /// <summary>Fetches the league once more; results that are there are shown at home, as every week's are.</summary>
    private async Task ShowTeamLeagueResultsAsync()
    {
        if (App.LeaguesService is not { } leagues)
            return;
        Panel.LeagueBanner.LoadingSpinner.SetActive(true);
        Panel.LeagueBanner.ViewButton.Node.SetActive(false);
        var league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, false);
        if (Phase != VtStatePhase.Running)
            return;
        Panel.LeagueBanner.RefreshCellView();
        if (league is null || !leagues.HasSoloOrTeamRewards())
            return;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamCTAResults);
        StateMachine.SetPayload(new ShowLeagueResultOnHomeEnterPayload(ShowLeagueResults: true));
        ExitToHomeTab();
    }
}
