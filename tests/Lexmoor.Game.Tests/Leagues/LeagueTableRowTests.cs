namespace LexmoorSolitaire.Tests;

/// <summary>A prized row of a league table wears the crest of the team's tier while that tier adds to the prizes; the
/// player's row rises at its own pace into the top three.</summary>
public sealed class LeagueTableRowTests : AppTest
{
    [Theory]
    [InlineData(LxLeaderboardPlayerPanel.DisplayMode.Top3, 2, true, true)]
    [InlineData(LxLeaderboardPlayerPanel.DisplayMode.Top3, 2, false, false)]
    [InlineData(LxLeaderboardPlayerPanel.DisplayMode.Promoted, 4, true, false)]
    [InlineData(LxLeaderboardPlayerPanel.DisplayMode.Top3, 5, true, true)]
    public void APrizedRowWearsTheTeamTiersCrestWhileThePerkApplies(
        LxLeaderboardPlayerPanel.DisplayMode mode,
        int rank,
        bool perk,
        bool badge
    )
    {
        var row = new LxLeaderboardPlayerPanel();
        Stage.Root.AddChild(row.Node);
        row.SetDisplayMode(LxLeaderboardPlayerPanel.DisplayMode.Top3, false, true, 1, 1);
        row.SetDisplayMode(mode, false, perk, rank, 2);
        Host.Step();

        var crest = row.Node.GetInChildren<LxTeamLeaguesCrestIcon>(includeInactive: true)!;
        Assert.Equal(badge, crest.Node.ActiveInHierarchy);
        if (badge)
            Assert.Equal(2, crest.Id);
        // A place beyond the medals keeps its number, and the chest stays away.
        Assert.Equal(mode == LxLeaderboardPlayerPanel.DisplayMode.Top3 && rank <= 3, row.ChestButton.Node.ActiveSelf);
    }

    [Fact]
    public void ThePrizedRowsTakeTheirChestsFromTheirPlace_AlsoAFreePlaceOrARowWhoseRankIsBehind()
    {
        var league = LeagueRulesTests.TableLeague(players: 5, rewarded: 3, promotion: 4, demotion: 20);
        var rows = league.LeaderboardData.PlayersData!;
        // The server has the second row at another rank; a real cohort of two leaves the third place free.
        rows[1] = rows[1] with
        {
            CurrentRank = 7,
        };
        league = league with { LeaderboardData = league.LeaderboardData with { NumPlayers = 2 } };
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var panel = new LxHomeLeaderboardPanel { Profile = new("Me", 0) };
        Stage.Root.AddChild(panel.Node);
        panel.Show(true);

        panel.ContentScrollRect.Items = LxLeagueTable.Lines(league, realLeague: true);
        Host.Run(0.5);

        var shown = panel
            .ContentScrollRect.Rows.OrderBy(row => row.Index)
            .Take(3)
            .Select(row => row.Node.GetInChildren<LxLeaderboardPlayerPanel>()!)
            .ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, row => Assert.True(row.ChestButton.Node.ActiveSelf));
        Assert.Equal([false, false, false], shown.Select(row => row.RankLabel.Node.ActiveSelf));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(5, 2, 0.525f)]
    [InlineData(12, 3, 1.575f)]
    [InlineData(8, 5, 0.59f)]
    [InlineData(3, 1, 0.51f)]
    [InlineData(30, 10, 2f)]
    public void ARiseIntoTheTopThreeTakesItsTimeOverEachPlacePassed(int oldPlace, int newPlace, float seconds) =>
        Assert.Equal(seconds, LxStatePuzzleLeagueDialog.MoveUpSeconds(oldPlace, newPlace), 3);
}
