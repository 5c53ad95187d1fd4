namespace LexmoorSolitaire.Tests;

public sealed class ModerationTests : ServerTest
{
    [Theory]
    [InlineData("Wren the Brave", true)]
    [InlineData("S.h.i.t lord", false)]
    [InlineData("Tiny Moderator", false)]
    [InlineData("   ", false)]
    public void ANameIsCheckedByTheListsAndThenByTheServer(string name, bool passes)
    {
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), Server);
        var verdict = Await(filter.FilterContent(FilterContext.UserName, name, CancellationToken.None));
        Assert.Equal(passes ? name : null, verdict);
    }

    [Fact]
    public void TheServerRefusesWhatTheListsHideBehindPunctuation()
    {
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), Server);
        Assert.False(filter.IsRefusedLocally(FilterContext.UserName, "S.h.i.t lord"));
        Assert.True(
            Await(Server.CheckContentAsync("S.h.i.t lord", FilterContext.UserName, CancellationToken.None))!.IsBlocked
        );
    }

    [Fact]
    public void ANameAndPortraitReachOtherPlayers()
    {
        Await(Server.UpdateServerProfileAsync("Wren", 40));
        var stats = new LxPlayerStatsService(Metagame);
        stats.QueueUpdatePlayerAvatarId(40);
        Await(stats.UpdatePendingStats());

        var account = Await(Server.GetUserByIdAsync(App.PlayerId))!;
        Assert.Equal(("Wren", 4), (account.DisplayName, LxNakamaProfileAvatar.Decode(account.AvatarUrl).AvatarId));
        Assert.Contains("avatarId", account.Metadata);
    }
}
