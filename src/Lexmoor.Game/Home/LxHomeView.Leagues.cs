/*
 * Refreshes the home screen's league entry points: the nav bar's leaderboard widget and, in the
 * competitions panel, the solo and team tournament widgets. UpdateLeaderboardButton takes a league
 * result from its caller and combines it with the server's clock, the save and the configs.
 * Without a connection, a result or the leagues service, it hands over to ShowLeaguesUnavailable,
 * which gives the same widgets an offline or no-tournament look.
 */
namespace LexmoorSolitaire;

public sealed partial class LxHomeView
{
    public void UpdateLeaderboardButton(LxLeagueData? cachedResult, DateTime leagueFinishTime, bool fromCompetitionTab)
    {
        NavBar.LeaderboardsWidget.ShowHighlight(false);
        // True only when the tab is open and the call did not come from it; a call with
        // fromCompetitionTab set passes false even while that tab is current.
        var isCompetitionsTabActive = NavBar.CurrentTab == NavigationTab.Competitions && !fromCompetitionTab;
        if (
            !App.InternetConnectivityService.Connected()
            || cachedResult is not { } league
            || App.LeaguesService is not { } leagues
        )
        {
            // Runs before the fromCompetitionTab check, so the panel's widgets change here even
            // for a call that would otherwise touch only the nav bar.
            ShowLeaguesUnavailable(isCompetitionsTabActive);
            return;
        }

        var metagame = App.PlayerData.Metagame;
        var currentTime = leagues.GetServerTimeUtc();
        var ignorePreviousResults = metagame.AreLeagueResultsOutdated(
            currentTime,
            App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
        );

        Update(NavBar.LeaderboardsWidget);
        if (fromCompetitionTab)
            return;

        Update(CompetitionsPanel.SoloTournamentWidget);
        CompetitionsPanel.DisplaySoloJoinTooLate(IsJoinTooLate(league));
        if (league.TeamLeaderboardData is not null && LxGameFeature.Teams.IsEnabled())
        {
            CompetitionsPanel.TeamsTournamentButtonPanel.UpdateFromModel(
                league,
                leagues.AreTeamLeagueResultsAvailable(),
                leagueFinishTime,
                ignorePreviousResults,
                FirstPlaceTeamPrize(leagues)
            );
        }

        // Gives both solo widgets the same time and flags. Results count as available until the
        // save says they were shown.
        void Update(LxHomeLeaderboardWidget widget) =>
            widget.UpdateFromModel(
                league,
                currentTime,
                leagueFinishTime,
                leagueResultsAvailable: !metagame.WereLeagueResultsShown,
                ignorePreviousResults,
                isCompetitionsTabActive
            );
    }

    public bool IsJoinTooLate(LxLeagueData leagueData) =>
        App.LeaguesService is { } leagues
        && leagues.IsDuringJoinTooLatePeriod(leagueData.JoinTooLateCutoffSeconds)
        && !leagueData.HasJoined;

    /// <summary>
    /// Without a teams service or a team, level 0 goes into the reward lookup.
    /// </summary>
    private static int FirstPlaceTeamPrize(LxLeaguesService leagues) =>
        leagues.GetFirstPlaceBigCoinReward(
            App.Configs.GetTeamsConfig(),
            App.Configs.GetTeamLeaguesBigCoinRewardsConfig(),
            App.TeamsService is { MyTeam: not null } teams ? teams.GetMyTeamXpAndLevel().TeamLevel : 0
        );

    private void ShowLeaguesUnavailable(bool isCompetitionsTabActive)
    {
        foreach (var widget in new[] { CompetitionsPanel.SoloTournamentWidget, NavBar.LeaderboardsWidget })
        {
            if (LxGameFeature.League.IsEnabled())
                widget.ShowOffline(true, isCompetitionsTabActive);
            else
                widget.SetVisualsToNoTournament();
        }

        if (LxGameFeature.Teams.IsEnabled())
            CompetitionsPanel.TeamsTournamentButtonPanel.ShowOffline(true);
        else
            CompetitionsPanel.TeamsTournamentButtonPanel.SetVisualsToNoTournament();
    }
}
