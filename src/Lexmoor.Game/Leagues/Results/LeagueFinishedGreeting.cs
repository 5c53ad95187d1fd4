namespace LexmoorSolitaire;

/// <summary>Shows the results of a league that has ended.</summary>
internal sealed class LeagueFinishedGreeting : ILxHomeGreeting
{
    public int Order => 80;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        // Before the first league of the run has been read, the results could only say that the game is offline, even
        // while the read is on its way; they wait for the next arrival.
        if (app.LeaguesService is not { CachedLeagueData: not null } leagues)
            return [];
        var metagame = app.PlayerData.Metagame;
        var soloResultsDue =
            leagues.GetServerTimeUtc() > metagame.LeagueParticipatedFinishTime && !metagame.WereLeagueResultsShown;
        if (!leagues.AreTeamLeagueResultsAvailable() && !soloResultsDue && leagues.CachedTeamRewardData is null)
            return [];
        return [home.Get<LxStateLeagueResults>()];
    }
}
