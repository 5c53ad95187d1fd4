using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class ModerationTests : ServerTest
{
    private const string Open = """{"min_entry":1,"entry_type":0}""";

    // Reserved and rude names, as written and in letters that only look like the plain ones.
    private static readonly string[] Refused =
    [
        "asshole",
        "Moderator",
        "Asshole f117",
        "Admin Team 91b",
        "ａｓｓｈｏｌｅ",
        "𝓜𝓸𝓭𝓮𝓻𝓪𝓽𝓸𝓻",
        "ⓐⓓⓜⓘⓝ",
        "Аdmіn", // Cyrillic A and i
        "ΑDΜΙΝ", // Greek capitals
        "S.h.i.t lord",
    ];

    public static TheoryData<string> RefusedNames => new(Refused);

    private TeamsSystem Mine => Metagame.GetTeamsSystem();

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
    public void TheServerRefusesWhatTheListsHideBehindPunctuationOrLookAlikeLetters()
    {
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), Server);
        Assert.False(filter.IsRefusedLocally(FilterContext.UserName, "S.h.i.t lord"));
        foreach (var name in Refused)
            Assert.True(Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked, name);
        foreach (var name in new[] { "Wren the Brave", "Hello Kitty", "Shelly", "Zoë", "A B C Readers" })
            Assert.False(Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked, name);
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void ADisplayNameThatTheFilterRefusesIsNotWritten(string name)
    {
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", null));
        Assert.Equal(ServerStatus.InvalidArgument, Refusal(Server.Client.UpdateAccountAsync(Me.Session, name, null)));
        Assert.Equal("Wren", Await(Server.GetUserByIdAsync(App.PlayerId))!.DisplayName);
    }

    [Fact]
    public void ATeamsNameAndMottoPassTheFilterWhenTheTeamIsMadeAndWhenItIsChanged()
    {
        foreach (var name in Refused)
            Assert.Equal(ServerStatus.InvalidArgument, Refusal(Mine.CreateAsync(name, "", true, "1", "en", Open)));
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.CreateAsync("Night Owls", "you are all assholes", true, "1", "en", Open))
        );

        var team = Await(Mine.CreateAsync("Night Owls", "Every letter counts.", true, "1", "en", Open));
        Await(Mine.RefreshAsync());
        foreach (var name in Refused)
            Assert.Equal(ServerStatus.InvalidArgument, Refusal(Mine.UpdateAsync(name, null, null, null, null, null)));
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.UpdateAsync(null, "you are all assholes", null, null, null, null))
        );
        var changed = Await(Mine.UpdateAsync("Hello Owls", "Shell we play?", null, null, null, null));
        Assert.Equal((team.Id, "Hello Owls", "Shell we play?"), (changed.Id, changed.Name, changed.Description));
    }

    [Fact]
    public void ANameStoredBeforeTheRulesRefusedItIsNotJudgedAgainWhenTheRestChanges()
    {
        var team = Await(Mine.CreateAsync("Night Owls", "", true, "1", "en", Open));
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", null));
        InDatabase(db =>
        {
            db.Execute(
                "UPDATE game_accounts SET display_name = 'Hell Raiser' WHERE player_id = @Id",
                new { Id = App.PlayerId }
            );
            db.Execute("UPDATE teams SET name = 'Hell Raisers', description = 'hell yes' WHERE id = @Id", team);
            return 0;
        });
        Await(Mine.RefreshAsync());

        Await(Server.Client.UpdateAccountAsync(Me.Session, "Hell Raiser", "7"));
        var changed = Await(Mine.UpdateAsync("Hell Raisers", "hell yes", null, "9", null, null));
        Assert.Equal(("Hell Raisers", "9"), (changed.Name, changed.AvatarUrl));
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.UpdateAsync("Hell Raisers", "hell no", null, null, null, null))
        );
    }

    [Fact]
    public void ANameAndPortraitReachOtherPlayers()
    {
        Await(Server.UpdateServerProfileAsync("Wren", 40));
        var stats = new LxPlayerStatsService(App, Metagame);
        stats.QueueUpdatePlayerAvatarId(40);
        Await(stats.UpdatePendingStats());

        var account = Await(Server.GetUserByIdAsync(App.PlayerId))!;
        Assert.Equal(("Wren", 4), (account.DisplayName, LxNakamaProfileAvatar.Decode(account.AvatarUrl).AvatarId));
        Assert.Contains("avatarId", account.Metadata);
    }
}
