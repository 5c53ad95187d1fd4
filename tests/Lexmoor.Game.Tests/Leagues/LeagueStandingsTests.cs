/*
 * Checks how league table rows are chosen and drawn, and how prizes are looked up. One test passes
 * the lines built by LxStatePuzzleLeagueDialog.Lines to a dialog on the stage and inspects the row
 * panels handed back through its callback. Another draws nothing and reduces the lines to a short
 * text of runs. The remaining one calls the prize lookup before and after the league details are
 * fetched, to pin the exceptions it raises.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The standings shown after a win that moved the player up.</summary>
public sealed class LeagueStandingsTests : AppTest
{
    [Fact]
    public void AFreePlaceAmongTheRewardedOnesStillShowsItsMedalAndChest()
    {
        // A real cohort of two players, with three rewarded places and five rows in the table.
        var league = LeagueRulesTests.TableLeague(5, 3, 0, 20);
        // Place 3 is now within the three rewarded places but beyond the cohort of two, which
        // makes it the free one.
        league = league with { LeaderboardData = league.LeaderboardData with { NumPlayers = 2 } };
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var dialog = new LxPuzzleLeagueDialog();
        Stage.Root.AddChild(dialog.Node);
        var rows = new List<LxLeaderboardPlayerPanel>();

        dialog.ShowLines(
            LxStatePuzzleLeagueDialog.Lines(league, realLeague: true),
            Player.PlayerProfile.GetProfile(),
            (row, _) => rows.Add(row),
            (_, _) => { }
        );
        Host.Step();

        Assert.Equal(["RankChest1", "RankChest2", "RankChest3"], rows.Take(3).Select(row => row.ChestButton.Node.Name));
        Assert.All(rows.Take(3), row => Assert.True(row.ChestButton.Node.ActiveSelf));
        Assert.True(league.LeaderboardData.PlayersData![2].IsEmpty);
        Assert.Empty(Errors);
    }

    [Fact]
    public void PrizesThatMustBeThereRaiseTheLookupsErrorWhereTheyAreNot()
    {
        App.LeaguesService = null;
        Assert.Throws<InvalidOperationException>(() =>
            LxLeagueTable.RequiredRankRewards(LxLeagueBucketType.Bucket01, 1)
        );

        // The fetch has to finish before the lookup; rank 1 then has prizes, while rank 40 throws
        // instead of giving an empty result.
        App.LeaguesService = new(App, new LxLeaguesServer(App, App.NetworkStatus), new RecordingNotifications(), false);
        Await(App.LeaguesService.GetLeaguesDetailsDataAsync());
        Assert.NotEmpty(LxLeagueTable.RequiredRankRewards(LxLeagueBucketType.Bucket01, 1));
        Assert.Throws<IndexOutOfRangeException>(() =>
            LxLeagueTable.RequiredRankRewards(LxLeagueBucketType.Bucket01, 40)
        );
    }

    [Theory]
    [InlineData(3, 5, "Top3*3 Promoted*2 | Default*5")]
    // Rewarded places that fill the promotion zone leave nothing for its divider to mark.
    [InlineData(3, 3, "Top3*3 Default*7")]
    [InlineData(2, 1, "Top3*2 Default*8")]
    [InlineData(3, 0, "Top3*3 Default*7")]
    public void ThePromotionDividerMarksOnlyAZoneBeyondTheRewardedPlaces(int rewarded, int promotion, string expected)
    {
        var league = LeagueRulesTests.TableLeague(10, rewarded, promotion, 20);

        var lines = LxStatePuzzleLeagueDialog.Lines(league, realLeague: false);

        // Neighbouring lines of one kind collapse into a run: with 3 rewarded and 5 promoted,
        // places 4 and 5 become Promoted*2 ahead of the divider.
        var parts = lines
            .ChunkBy(line => line.IsDivider ? "|" : line.Mode.ToString())
            .Select(group => group.Key == "|" ? "|" : $"{group.Key}*{group.Count}");
        Assert.Equal(expected, string.Join(' ', parts));
    }
}
