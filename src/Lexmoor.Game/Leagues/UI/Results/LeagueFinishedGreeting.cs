/*
 * Adds the league results state to the home greetings when solo results, team results or cached
 * team rewards are waiting.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the results of a league that has ended.</summary>
internal sealed class LeagueFinishedGreeting : ILxHomeGreeting
{
    public int Order => 80;

    public IEnumerable<VtState> TakeDue(VtState home)
    {
        if (LxApp.Instance.LeaguesService is not { } leagues || !LxGameFeature.League.IsEnabled())
            return [];
        var metagame = LxApp.Instance.PlayerData.Metagame;
        // Due once server time is past the recorded finish, not equal to it, and until the results
        // are marked as shown.
        var soloResultsDue =
            leagues.GetServerTimeUtc() > metagame.LeagueParticipatedFinishTime && !metagame.WereLeagueResultsShown;
        return leagues.AreTeamLeagueResultsAvailable() || soloResultsDue || leagues.CachedTeamRewardData is not null
            ? [home.Get<LxStateLeagueResults>()]
            : [];
    }
}
