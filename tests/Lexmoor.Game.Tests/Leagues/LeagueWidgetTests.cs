namespace LexmoorSolitaire.Tests;

/// <summary>The home badge of the solo league shows the place that the player holds, in a bot league as in a real one; a
/// row of its table shows each name as it was typed.</summary>
public sealed class LeagueWidgetTests : AppTest
{
    [Theory]
    [InlineData(2, true, null)]
    [InlineData(15, false, "15")]
    [InlineData(0, null, null)]
    public void TheBadgeShowsThePlayersOwnPlace(int rank, bool? medal, string? place)
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        // The rank last fetched from a server is 0 in a bot league, whatever the player's row says.
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.Participating, rank: 1),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.Participating, rank),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        var badge = widget.Node.GetInChildren<LxRankObjectWidget>()!;
        Assert.Equal(medal is not null, badge.Node.ActiveInHierarchy);
        if (medal is not { } hasMedal)
            return;
        Assert.Equal(hasMedal, badge.MedalContainer.ActiveSelf);
        Assert.Equal(!hasMedal, badge.StandardContainer.ActiveSelf);
        if (!hasMedal)
            Assert.StartsWith(place!, badge.StandardPlaceText.Text, StringComparison.Ordinal);
    }

    private static DateTime Finish => Time.UtcNow.AddDays(2);

    private static LxLeagueData League(LxLeaguePlayerStatus status, int rank)
    {
        LxLeaderboardPlayerData[] rows = rank >= 1 ? [new(App.PlayerId, "Me", 0, 100, rank, -1, -1)] : [];
        var board = new LxLeaderboardData(
            App.PlayerId,
            LxLeagueBucketType.Bucket02,
            5,
            45,
            rows,
            null,
            0,
            null,
            0,
            false,
            false,
            null,
            0,
            0,
            default
        );
        return new(status, Time.UtcNow.AddDays(-5), Finish, 180, 21600, board, null, null, default);
    }

    [Fact]
    public void ATableRowShowsAPlayersNameAsTyped()
    {
        App.AddressablesManager = new LxAddressableManager(null!);
        App.AddressablesManager.InitPortraitAssets();
        var row = new LxLeaderboardPlayerPanel();
        Stage.Root.AddChild(row.Node);
        row.SetDisplayInfo(new("p1", "<size=300><b>Big</b>Lou", 3, 40, 1, 0, 0));
        Host.Step();

        Assert.Equal("<size=300><b>Big</b>Lou", row.NameLabel.PlainText);
    }
}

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

    [Theory]
    [InlineData(5, 2, 0.525f)]
    [InlineData(12, 3, 1.575f)]
    [InlineData(8, 5, 0.59f)]
    [InlineData(3, 1, 0.51f)]
    [InlineData(30, 10, 2f)]
    public void ARiseIntoTheTopThreeTakesItsTimeOverEachPlacePassed(int oldPlace, int newPlace, float seconds) =>
        Assert.Equal(seconds, LxStatePuzzleLeagueDialog.MoveUpSeconds(oldPlace, newPlace), 3);
}
