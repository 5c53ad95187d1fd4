/*
 * Checks which names, mottos and portraits the server accepts, through the content check, account
 * updates and team creation and changes. Most tests that expect a refusal first store a known good
 * value, then read it back to show that the refused write left it alone. The lists of refused
 * names are shared between the account and team tests, so a name added there is tried on several
 * paths. Ordinary names are tried as well, because a rule that catches too much would lock out
 * real players.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class ModerationTests : ServerTest
{
    /// <summary>
    /// Passed unchanged to the team creations, so that only the name and motto decide the outcome.
    /// </summary>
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

    /// <summary>
    /// MemberData needs a public static member; this wraps the private list, so the theory and the
    /// loops in other tests try the same names.
    /// </summary>
    public static TheoryData<string> RefusedNames => new(Refused);

    // What the game's own inputs let through in a team's name, in disguise.
    private static readonly string[] Disguised =
    [
        "assh0le",
        "4ssh0l3",
        "ass hole",
        "ass-hole",
        "f*ck",
        "fuuuck",
        "fvck",
        "$hit",
        "Lexmoor Support",
        "System",
    ];

    private TeamsSystem Mine => Metagame.GetTeamsSystem();

    [Theory]
    [InlineData("Wren the Brave", true)]
    [InlineData("S.h.i.t lord", false)]
    [InlineData("Tiny Moderator", false)]
    [InlineData("   ", false)]
    public void ANameIsCheckedByTheListsAndThenByTheServer(string name, bool passes)
    {
        // The filter returns the name itself when it passes and null when either stage refuses it.
        // "S.h.i.t lord" gets past the local lists, so its null comes from the server.
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), Server);
        var verdict = Await(filter.FilterContent(FilterContext.UserName, name, CancellationToken.None));
        Assert.Equal(passes ? name : null, verdict);
    }

    [Fact]
    public void TheServerRefusesWhatTheListsHideBehindPunctuationOrLookAlikeLetters()
    {
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), Server);
        // Shows first that the local lists let this name through; without that, the loop would not
        // prove that the server catches more than they do.
        Assert.False(filter.IsRefusedLocally(FilterContext.UserName, "S.h.i.t lord"));
        foreach (var name in Refused)
            Assert.True(Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked, name);
        // "Hello" and "Shelly" contain a listed word inside a longer one, and "A B C Readers" has
        // single letters standing apart, which must not be taken for a spelled-out word.
        foreach (var name in new[] { "Wren the Brave", "Hello Kitty", "Shelly", "Zoë", "A B C Readers" })
            Assert.False(Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked, name);
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void ADisplayNameThatTheFilterRefusesIsNotWritten(string name)
    {
        // A known name is stored first, so reading "Wren" back proves that the refused name
        // replaced nothing.
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", null));
        Assert.Equal(ServerStatus.InvalidArgument, Refusal(Server.Client.UpdateAccountAsync(Me.Session, name, null)));
        Assert.Equal("Wren", Await(Server.GetUserByIdAsync(App.PlayerId))!.DisplayName);
    }

    // Disguised words, text that hides what it shows, the game's own names and blank names, each with the reason the
    // player is given.
    [Theory]
    [InlineData("assh0le", "That name is not allowed.")]
    [InlineData("@ssh0le", "That name is not allowed.")]
    [InlineData("4ssh0l3", "That name is not allowed.")]
    [InlineData("a55h0le", "That name is not allowed.")]
    [InlineData("ass hole", "That name is not allowed.")]
    [InlineData("ass-hole", "That name is not allowed.")]
    [InlineData("Big Butt_Hole", "That name is not allowed.")]
    [InlineData("f*ck", "That name is not allowed.")]
    [InlineData("fuuuck", "That name is not allowed.")]
    [InlineData("Asssshole", "That name is not allowed.")]
    [InlineData("fvck", "That name is not allowed.")]
    [InlineData("sh1t", "That name is not allowed.")]
    [InlineData("$hit", "That name is not allowed.")]
    [InlineData("b!tch", "That name is not allowed.")]
    [InlineData("4dm1n", "That name is not allowed.")]
    [InlineData("Lexmoor Support", "That name is not allowed.")]
    [InlineData("L3xm00r", "That name is not allowed.")]
    [InlineData("System", "That name is not allowed.")]
    [InlineData("Staff", "That name is not allowed.")]
    [InlineData("\u202eelohssa", Unseen)]
    [InlineData("Bob\u200b", Unseen)]
    [InlineData("Bob\u2066", Unseen)]
    [InlineData("Wren\nThe Brave", Unseen)]
    [InlineData("\u3164", Unseen)]
    [InlineData(" ", "A name cannot be blank.")]
    [InlineData("", "A name cannot be blank.")]
    [InlineData("\n", "A name cannot be blank.")]
    public void ADisplayNameInDisguiseOrThatCannotBeSeenIsRefusedWithItsReason_AndNotWritten(string name, string why)
    {
        // Another player already holds "Bob", so the rows that add an invisible mark to it imitate
        // a name in use. The expected reason is still the invisible mark.
        var bob = Stranger();
        Await(bob.Client.UpdateAccountAsync(bob.Session, "Bob", null));
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", null));

        // Name and portrait are sent in one call, and the empty portrait read back below shows
        // that a refused name keeps the portrait from being written too.
        var refusal = Assert.Throws<ServerRefusalException>(() =>
            Await(Server.Client.UpdateAccountAsync(Me.Session, name, "3"))
        );
        Assert.Equal((ServerStatus.InvalidArgument, why), (refusal.Status, refusal.Message));
        var account = Await(Server.GetUserByIdAsync(App.PlayerId))!;
        Assert.Equal(("Wren", ""), (account.DisplayName, account.AvatarUrl));
        // The content check must agree with the write, so that a name the game has checked
        // beforehand is not refused later for the same text.
        Assert.True(Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked);
    }

    /// <summary>
    /// A constant because attribute arguments must be constant. Blankness is judged before this
    /// reason: a lone line break is reported as blank, while one between two words gets this text.
    /// </summary>
    private const string Unseen =
        "A name cannot hold invisible characters, line breaks or marks that change the text's direction.";

    // Names of every day, those that the game makes up for bots and leagues and its own default one among them, and
    // names that hold a listed word only inside a longer one or across two words that stand apart.
    [Theory]
    [InlineData("Wren the Brave")]
    [InlineData("<b>Wren</b> #1")]
    [InlineData("Mabel Reed")]
    [InlineData("Player-0103084012345")]
    [InlineData("Team 455")]
    [InlineData("R2D2 Fan")]
    [InlineData("4ever Young")]
    [InlineData("Ca$h Money!")]
    [InlineData("Zoë")]
    [InlineData("Vivian")]
    [InlineData("Dickens")]
    [InlineData("Scunthorpe")]
    [InlineData("Glass Hole")]
    [InlineData("Pen is mightier")]
    [InlineData("Per se")]
    [InlineData("Hooot hoot")]
    [InlineData("Ecosystem")]
    public void AnOrdinaryNameIsWritten(string name)
    {
        Await(Server.Client.UpdateAccountAsync(Me.Session, name, "3"));
        var account = Await(Server.GetUserByIdAsync(App.PlayerId))!;
        // The name must come back exactly as sent, with its markup, symbols and accents, so the
        // checks may not store a cleaned-up form.
        Assert.Equal((name, "3"), (account.DisplayName, account.AvatarUrl));
    }

    [Fact]
    public void TheNamesThatTheGameMakesUpPassTheModeration()
    {
        // Joins the generated league names with the names of both bot lists, since the players see
        // them all as names.
        var madeUp = LxLeagueGhostFactory
            .GetGeneratedPlayerNames()
            .Concat(
                App.Configs.GetBotConfig().HardBots.Concat(App.Configs.GetBotConfig().VeryHardBots).Select(b => b.Name)
            )
            .ToList();
        // Guards against an empty or nearly empty list, with which the check below would pass
        // without testing anything.
        Assert.True(madeUp.Count > 50);
        // The query runs only at ToList below; comparing the blocked names with an empty list
        // makes a failure show which names they are.
        var blocked = madeUp.Where(name =>
            Await(Server.CheckContentAsync(name, FilterContext.UserName, default))!.IsBlocked
        );
        Assert.Equal([], blocked.ToList());
    }

    // The game writes a portrait's number; releases before it wrote it under "AvatarId". Nothing else is a portrait.
    [Theory]
    [InlineData("7", "7")]
    [InlineData("0", "0")]
    [InlineData("""{"AvatarId":12}""", "12")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://example.org/me.png", null)]
    [InlineData("-1", null)]
    [InlineData(" 7", null)]
    [InlineData("7.0", null)]
    [InlineData("10001", null)]
    [InlineData("""{"AvatarId":"12"}""", null)]
    [InlineData("""{"AvatarId":12,"url":"https://example.org"}""", null)]
    [InlineData("", null)]
    public void AnAvatarIsTakenOnlyInTheFormsTheGameWrites(string avatar, string? stored)
    {
        // "5" is the portrait that must survive a refusal. A null `stored` means that the server
        // refuses the value: "10001" leaves "5", while the older form holding 12 is stored as
        // plain "12".
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", "5"));
        if (stored is null)
            Assert.Equal(
                ServerStatus.InvalidArgument,
                Refusal(Server.Client.UpdateAccountAsync(Me.Session, "Wren", avatar))
            );
        else
            Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", avatar));
        Assert.Equal(stored ?? "5", Await(Server.GetUserByIdAsync(App.PlayerId))!.AvatarUrl);
    }

    [Fact]
    public void ATeamsNameAndMottoPassTheFilterWhenTheTeamIsMadeAndWhenItIsChanged()
    {
        // Creation is tried with both lists, the disguised names included; the changes further
        // down try only the first list.
        foreach (var name in Refused.Concat(Disguised))
            Assert.Equal(ServerStatus.InvalidArgument, Refusal(Mine.CreateAsync(name, "", true, "1", "en", Open)));
        // The name is acceptable here, so the refusal comes from the motto, first disguised with
        // digits and a hyphen and then written plainly.
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.CreateAsync("Night Owls", "you are all a55-h0les", true, "1", "en", Open))
        );
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.CreateAsync("Night Owls", "you are all assholes", true, "1", "en", Open))
        );

        var team = Await(Mine.CreateAsync("Night Owls", "Every letter counts.", true, "1", "en", Open));
        // UpdateAsync is given no team id, so the team system is refreshed first to know the team
        // just made.
        Await(Mine.RefreshAsync());
        foreach (var name in Refused)
            Assert.Equal(ServerStatus.InvalidArgument, Refusal(Mine.UpdateAsync(name, null, null, null, null, null)));
        // The name is null, so only the motto is sent to be judged.
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Mine.UpdateAsync(null, "you are all assholes", null, null, null, null))
        );
        // "Hello" and "Shell" both contain a listed word within a longer one and must pass; the
        // unchanged id shows that the same team was edited.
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
        // Without this the team system would still hold the name from before the direct write.
        Await(Mine.RefreshAsync());

        // The stored name is sent again unchanged with a new portrait and passes; the team's name
        // and motto do the same in the next call.
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Hell Raiser", "7"));
        var changed = Await(Mine.UpdateAsync("Hell Raisers", "hell yes", null, "9", null, null));
        Assert.Equal(("Hell Raisers", "9"), (changed.Name, changed.AvatarUrl));
        // The name is still the stored one, but the motto differs from the stored "hell yes", so
        // it is judged: a stored text is excused only while it stays the same.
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
        // This only queues the portrait; UpdatePendingStats sends it, so the account must be read
        // after that call has finished.
        stats.QueueUpdatePlayerAvatarId(40);
        Await(stats.UpdatePendingStats());

        var account = Await(Server.GetUserByIdAsync(App.PlayerId))!;
        Assert.Equal(("Wren", 4), (account.DisplayName, LxNakamaProfileAvatar.Decode(account.AvatarUrl).AvatarId));
        Assert.Contains("avatarId", account.Metadata);
    }
}
