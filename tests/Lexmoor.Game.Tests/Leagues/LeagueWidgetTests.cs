namespace LexmoorSolitaire.Tests;

/// <summary>The home badge of the solo league shows the place that the server last gave and the league's bare name; a
/// row of its table shows each name as it was typed.</summary>
public sealed class LeagueWidgetTests : AppTest
{
    [Theory]
    [InlineData(2, true, null)]
    [InlineData(3, true, null)]
    [InlineData(0, true, null)]
    [InlineData(-1, true, null)]
    [InlineData(15, false, "15")]
    public void TheBadgeShowsThePlaceLastFetched(int lastFetched, bool medal, string? place)
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        // The player's row says 7th; the badge goes by what the server last said.
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.Participating, LxLeagueBucketType.Bucket02, lastFetched),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        var badge = widget.Node.GetInChildren<LxRankObjectWidget>()!;
        Assert.True(badge.Node.ActiveInHierarchy);
        Assert.Equal(medal, badge.MedalContainer.ActiveSelf);
        Assert.Equal(!medal, badge.StandardContainer.ActiveSelf);
        if (place is not null)
            Assert.StartsWith(place, badge.StandardPlaceText.Text, StringComparison.Ordinal);
        else
            Assert.Equal(
                LxLeagueTrophySpriteReference.MedalFor(lastFetched is 2 or 3 ? lastFetched : 1),
                badge.MedalImage.Sprite
            );
    }

    [Theory]
    [InlineData(LxLeagueBucketType.Bucket02, "Silver")]
    [InlineData(LxLeagueBucketType.None, "N/A")]
    public void TheBadgeNamesTheLeagueByItsBareName(LxLeagueBucketType bucket, string name)
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        // A league drawn before, so that the badge has a name to change.
        var before = bucket == LxLeagueBucketType.None ? LxLeagueBucketType.Bucket01 : LxLeagueBucketType.None;
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.EligibleToEnroll, before, 0),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.EligibleToEnroll, bucket, 0),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        var texts = widget.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(name, texts);
        Assert.DoesNotContain($"{name} League", texts);
    }

    [Fact]
    public void OfflineTheSoloButtonKeepsItsLabel()
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        widget.ShowOffline(true, false);
        Host.Step();

        var label = widget
            .Node.GetAllInChildren<Label>()
            .Single(label => label.Text == LxHomeLeaderboardWidget.LeaderboardLabel);
        Assert.True(label.Node.ActiveInHierarchy);
    }

    private static DateTime Finish => Time.UtcNow.AddDays(2);

    private static LxLeagueData League(LxLeaguePlayerStatus status, LxLeagueBucketType bucket, int lastFetched)
    {
        var board = new LxLeaderboardData(
            App.PlayerId,
            bucket,
            5,
            45,
            [new(App.PlayerId, "Me", 0, 100, 7, -1, -1)],
            null,
            0,
            null,
            0,
            false,
            false,
            null,
            0,
            lastFetched,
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
