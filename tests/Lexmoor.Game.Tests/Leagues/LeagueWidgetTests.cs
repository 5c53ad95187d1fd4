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
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var row = new LxLeaderboardPlayerPanel();
        Stage.Root.AddChild(row.Node);
        row.SetDisplayInfo(new("p1", "<size=300><b>Big</b>Lou", 3, 40, 1, 0, 0));
        Host.Step();

        Assert.Equal("<size=300><b>Big</b>Lou", row.NameLabel.PlainText);
    }
}
