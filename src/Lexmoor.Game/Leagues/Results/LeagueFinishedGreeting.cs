namespace LexmoorSolitaire;

/// <summary>Shows the results of a league that has ended.</summary>
internal sealed class LeagueFinishedGreeting : ILxHomeGreeting
{
    public int Order => 80;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        // Without a league read since the start there is nothing to show yet; the results wait for the next arrival.
        if (app.LeaguesService is not { CachedLeagueData: not null } leagues || !LxGameFeature.League.IsEnabled())
            return [];
        var metagame = app.PlayerData.Metagame;
        var soloResultsDue =
            leagues.GetServerTimeUtc() > metagame.LeagueParticipatedFinishTime && !metagame.WereLeagueResultsShown;
        if (!leagues.AreTeamLeagueResultsAvailable() && !soloResultsDue && leagues.CachedTeamRewardData is null)
            return [];
        // The notice that the week has ended leads to the results; without solo results to tell of, they come at once.
        return LxStateHomeLeagueFinishedDialog.ResultsToShow() is not null
            ? [home.Get<LxStateHomeLeagueFinishedDialog>()]
            : [home.Get<LxStateLeagueResults>()];
    }
}
