namespace LexmoorSolitaire;

/// <summary>Shows the results of a league that has ended.</summary>
internal sealed class LeagueFinishedGreeting : ILxHomeGreeting
{
    public int Order => 80;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        // Team rewards already in hand are owed whether or not this run has read the league yet.
        if (app.LeaguesService is not { } leagues)
            return [];
        var metagame = app.PlayerData.Metagame;
        var soloResultsDue =
            leagues.GetServerTimeUtc() > metagame.LeagueParticipatedFinishTime && !metagame.WereLeagueResultsShown;
        if (!leagues.AreTeamLeagueResultsAvailable() && !soloResultsDue && leagues.CachedTeamRewardData is null)
            return [];
        return [home.Get<LxStateLeagueResults>()];
    }
}
