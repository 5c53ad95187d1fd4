/*
 * Joins a team and then a league on a real server as a player who still has the default name, and
 * follows the name through both. A stranger founds the team through a connection of their own, and
 * that same connection later reads the member list, so the name compared is what teammates are
 * given. The other test calls the picker of names alone.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The name that teammates know a new player by, on a real server.</summary>
public sealed class TeamJoinNameTests : ServerTest
{
    [Fact]
    public void APlayerUnderTheDefaultNameJoinsUnderTheNameTheLeagueWillKnowThemBy_AndNoTeammateHasIt_AndTheLeagueLeavesItUnmarked()
    {
        var founder = Stranger();
        var founderServer = new ServerSystem(founder.Client, () => Task.FromResult<ServerSession?>(founder.Session));
        Await(founderServer.RefreshAsync());
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        // The founder takes a name from the generated list, so the team already holds one that the
        // newcomer must not be given.
        Await(founder.Client.UpdateAccountAsync(founder.Session, names[0], null));
        var team = Await(new TeamsSystem(founderServer).CreateAsync("Wrens", "", true, "3", "en", Open));
        var teams = new LxTeamsService(App);
        App.TeamsService = teams;
        var profile = Player.PlayerProfile;
        Assert.True(profile.IsDefaultDisplayName());

        Await(teams.LxJoinTeamAsync(team, wasSuggested: true));

        var chosen = profile.GetProfile().DisplayName;
        Assert.Contains(chosen, names);
        Assert.NotEqual(names[0], chosen);
        Assert.False(profile.IsModified());
        // The league replaces names it takes for a default; the chosen one comes back unchanged
        // and so survives there.
        Assert.Equal(chosen, LxLeaderboardModel.GetBotNameIfDefault(chosen));
        var seen = Await(new TeamsSystem(founderServer).GetMembersAsync(team.Id));
        Assert.Contains(seen, member => member.User.Id == App.PlayerId && member.User.DisplayName == chosen);

        // The league then enrols them under that name, and leaves the profile as it was: still theirs to name.
        App.EventLeaderboardsService = new LxHiroEventLeaderboardsService(App, Config);
        var bucket = App
            .Configs.GetFakeLeaguesServerConfig()
            .DefaultLeagueConfig.GetBucketConfig(LxLeagueBucketType.Bucket01);
        var board = Await(App.EventLeaderboardsService.GetEventLeaderboardAsync(false, false));
        Assert.NotNull(Await(new LxLeaderboardModel(bucket, null).EnrollAndUpdateScoreRealServerAsync(1, 10, board)));
        Assert.Equal(chosen, profile.GetProfile().DisplayName);
        Assert.False(profile.IsModified());
    }

    [Fact]
    public void TheNameIsOneThatNobodyInTheTeamHas_WhileAnyIsLeft()
    {
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        // With every name but the last taken, only one answer is possible. When all are taken the
        // picker still returns one of them, so a duplicate is accepted rather than no name.
        Assert.Equal(names[^1], LxTeamsService.NameBesides(names[..^1].ToHashSet()));
        Assert.Contains(LxTeamsService.NameBesides(names.ToHashSet()), names);
    }

    private const string Open = """{"min_entry":0,"entry_type":0}""";
}
