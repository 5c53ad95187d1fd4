/*
 * Holds the rules of the team chat, the team search, team levels, the kick and spam limits and the
 * chest's state, all without a server. Chat text follows one path through many of the tests: a raw
 * channel message becomes an LxChatMessage, which settles its type from code and content; the chat
 * service lists and counts it; and the announcement cell turns it into text in which whatever a
 * player wrote is literal. Tests that depend on the player's progress write it into the main
 * path's data before they ask.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class TeamRulesTests : AppTest
{
    /// <summary>
    /// The default id and time suit a test of one message. Tests of duplicates or order have to
    /// pass their own, since a repeated line is recognised by its id and a history is sorted by
    /// time.
    /// </summary>
    private static ChatMessage Channel(
        int code,
        string content,
        string id = "m1",
        string time = "2026-01-01T10:00:00Z"
    ) => new(id, "team.t1", code, content, "sender", "sender", time);

    /// <summary>
    /// Only under code 0 does the content's messageType count, and then only for some values: 112
    /// is accepted, while 5 and 101 fall back to a plain chat line. Under code 5 the code decides,
    /// whatever the content claims. Empty content gives a chat line, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, """{"message":"hi","messageType":0}""", LxChatMessageType.ChatMessage)]
    [InlineData(
        0,
        """{"message":"TeamMemberPromoted","messageParams":["Ann","1"],"messageType":112}""",
        LxChatMessageType.TeamMemberPromoted
    )]
    [InlineData(0, """{"message":"bye","messageType":5}""", LxChatMessageType.ChatMessage)]
    [InlineData(0, """{"message":"x","messageType":101}""", LxChatMessageType.ChatMessage)]
    [InlineData(5, """{"message":"x","messageType":0}""", LxChatMessageType.LeftGroup)]
    [InlineData(0, "", LxChatMessageType.ChatMessage)]
    public void AClientsMessageMayClaimOnlyALineOrAnAnnouncement(
        int code,
        string content,
        LxChatMessageType expected
    ) => Assert.Equal(expected, new LxChatMessage(Channel(code, content)).MessageType);

    [Fact]
    public void ALineHeardTwiceIsListedOnce_AndOneThatArrivesWhileTheHistoryIsOnItsWayStaysListed()
    {
        const string line = """{"message":"hi","messageType":0}""";
        var chat = new LxChatService(App);
        // Live lines stay in the order of their arrival: "new" comes first although its time is
        // later than that of "listed". The third call repeats an id and adds nothing.
        chat.OnReceiveMessage(Channel(0, line, "new", "2026-01-01T10:00:05Z"));
        chat.OnReceiveMessage(Channel(0, line, "listed", "2026-01-01T10:00:03Z"));
        chat.OnReceiveMessage(Channel(0, line, "new", "2026-01-01T10:00:05Z"));
        Assert.Equal(["new", "listed"], chat.ChatMessages.Select(message => message.Id));
        // The history holds "listed" too, which still appears once. The line "new" is missing from
        // it but was heard live, so it is kept and placed after the older ones.
        chat.ParseChatHistory([Channel(0, line, "old"), Channel(0, line, "listed", "2026-01-01T10:00:03Z")]);
        Assert.Equal(["old", "listed", "new"], chat.ChatMessages.Select(message => message.Id));
        // A further history without those lines drops them: what was kept over the first one is
        // not carried over again.
        chat.ParseChatHistory([Channel(0, line, "old")]);
        Assert.Equal(["old"], chat.ChatMessages.Select(message => message.Id));
    }

    [Fact]
    public void APlayersLineTravelsWithoutParameters_AndAnnouncementsCarryTheirType()
    {
        // The parameters are left out of the JSON altogether when there are none, not written as
        // null or as an empty list.
        Assert.Equal("""{"message":"hi","messageType":0}""", new LxChatMessage("hi").ContentJson());
        var promoted = new LxChatMessage(
            null,
            LxChatMessageType.TeamMemberPromoted,
            new LxChatMessageContent { Message = "TeamMemberPromoted", MessageParams = ["Ann", "1"] }
        );
        Assert.Equal(
            """{"message":"TeamMemberPromoted","messageParams":["Ann","1"],"messageType":112}""",
            promoted.ContentJson()
        );
    }

    [Fact]
    public void WhatAPlayerWroteIsDrawnLiterally_InLinesNamesAndAnnouncements()
    {
        // Only the opening bracket is wrapped in noparse, which is enough to keep the tag from
        // being read. The bold tags around the name are the cell's own and stay active.
        var mallory = new UserAccount("u2", DisplayName: "<color=red>Mallory</color>");
        var joined = new LxChatMessage(new ChatMessage("m", "c", 3, "", "u2", "u2", "", User: mallory));
        Assert.Equal(
            "<b><noparse><</noparse>color=red>Mallory<noparse><</noparse>/color></b> has joined the team.",
            LxChatAnnouncementCellView.TextOf(joined)
        );
        var renamed = new LxChatMessage(
            null,
            LxChatMessageType.TeamNameChanged,
            new LxChatMessageContent { Message = "TeamNameChanged", MessageParams = ["Owls", "<size=900>Big"] }
        );
        Assert.Equal(
            "Owls has been renamed to <noparse><</noparse>size=900>Big!",
            LxChatAnnouncementCellView.TextOf(renamed)
        );
        // A league's picture is the game's own parameter and keeps its tag.
        var promoted = new LxChatMessage(
            null,
            LxChatMessageType.TeamPromotedAtEndOfLeague,
            new LxChatMessageContent { MessageParams = ["Owls", "1st", "<sprite name=LeagueGold>", "Gold"] }
        );
        Assert.Contains("<sprite name=LeagueGold>", LxChatAnnouncementCellView.TextOf(promoted));

        // The filter runs on text that is already literal. In the other order the sprite tags it
        // inserts would be made literal too and show as text. Two keys side by side are both
        // replaced, while the misspelt one stays as typed.
        var filter = new LxChatMessageCustomFilter([
            new ReplacementPair { Key = ":heart:", Value = "<sprite name=Heart>" },
        ]);
        Assert.Equal(
            "<noparse><</noparse>b>x :he0rt: <sprite name=Heart><sprite name=Heart>",
            filter.FilterChatMessage(LxTeamsUtil.Literal("<b>x :he0rt: :heart::heart:"))
        );
    }

    /// <summary>
    /// The name goes in raw and each of the three texts makes it literal by itself, so a caller
    /// that did so beforehand would have it escaped twice.
    /// </summary>
    [Fact]
    public void AMemberCardTellsOfARoleChangeWithTheNameAsWritten()
    {
        const string name = "<color=red>Mallory</color>";
        const string literal = "<noparse><</noparse>color=red>Mallory<noparse><</noparse>/color>";
        Assert.Equal(
            [
                $"{literal} was promoted to co-leader.",
                $"{literal} was demoted to member",
                $"Leadership transferred to {literal}",
            ],
            [
                LxStateTeamsPromoteConfirmationDialog.Promoted(name),
                LxStateTeamsDemoteConfirmationDialog.Demoted(name),
                LxStateTeamsTransferLeadershipConfirmationDialog.Transferred(name),
            ]
        );
    }

    [Fact]
    public void ARoleChangeNeedsItsTwoParameters()
    {
        LxChatMessage Demoted(params string[] parameters) =>
            new(
                null,
                LxChatMessageType.TeamMemberDemoted,
                new LxChatMessageContent { MessageParams = [.. parameters] }
            );

        // The second parameter has to be there, but "x" does not stop the text. With the name
        // alone the result is an empty string, not an exception.
        Assert.Equal(
            "<b>Ann</b> has been demoted to <sprite name=CrownSilver> Co-Leader.",
            LxChatAnnouncementCellView.TextOf(Demoted("Ann", "x"))
        );
        Assert.Equal("", LxChatAnnouncementCellView.TextOf(Demoted("Ann")));
    }

    [Fact]
    public void APlayerWithoutADisplayNameIsShownWithoutAName()
    {
        // The id u3 is not put in place of the missing name; the bold tags simply enclose nothing.
        var left = new LxChatMessage(new ChatMessage("m", "c", 5, "", "u3", "u3", "", User: new UserAccount("u3")));
        Assert.Equal("<b></b> has left the team.", LxChatAnnouncementCellView.TextOf(left));
    }

    [Theory]
    // Team sizes: at least one member, at most the config's largest team (30).
    [InlineData("min", LxTeamRequirementType.Level, 0, 1)]
    [InlineData("min", LxTeamRequirementType.Level, 7, 7)]
    [InlineData("max", LxTeamRequirementType.Level, 31, 30)]
    [InlineData("max", LxTeamRequirementType.Level, 12, 12)]
    // A requirement lies between 0 and what the player has: 37 levels completed, a brilliance of 290.
    [InlineData("requirement", LxTeamRequirementType.Level, -3, 0)]
    [InlineData("requirement", LxTeamRequirementType.Level, 50, 37)]
    [InlineData("requirement", LxTeamRequirementType.Brilliance, 50, 50)]
    [InlineData("requirement", LxTeamRequirementType.Brilliance, 400, 290)]
    [InlineData("requirement", (LxTeamRequirementType)9, 50, 0)]
    public void TheSearchFilterKeepsItsCountsAndRequirementWithinWhatCanBeMet(
        string field,
        LxTeamRequirementType type,
        int value,
        int stored
    )
    {
        // The index counts from 0, so 36 means 37 levels completed. That is why a level
        // requirement of 50 is stored as 37.
        Player.MainPath.Data.HighestCompletedLevelIndex = 36;
        Player.MainPath.Data.Brilliance = 290;
        // The type is set before the value because the limit applied on assignment depends on it.
        // For the type 9 that limit is 0, so 50 is stored as 0.
        var filter = new LxTeamSearchFilter { RequirementType = type };
        // An untouched filter reads 0 for its member counts, although assigning 0 to the minimum
        // stores 1: the limits act on assignment, not on the initial values.
        Assert.Equal(
            (0, 0, 0, false, false, LxTeamSearchFilter.SortOrder.Default),
            (
                filter.MinimumMemberCount,
                filter.MaximumMemberCount,
                filter.MinimumRequirementValue,
                filter.OpenTeams,
                filter.IncludeIneligibleTeams,
                filter.SecondarySort
            )
        );

        switch (field)
        {
            case "min":
                filter.MinimumMemberCount = value;
                break;
            case "max":
                filter.MaximumMemberCount = value;
                break;
            default:
                filter.MinimumRequirementValue = value;
                break;
        }

        Assert.Equal(
            stored,
            field switch
            {
                "min" => filter.MinimumMemberCount,
                "max" => filter.MaximumMemberCount,
                _ => filter.MinimumRequirementValue,
            }
        );
    }

    [Fact]
    public void ABanKeepsItsPlaceInTheChatOnARowOfNoHeight()
    {
        var panel = new LxTeamsChatPanel();
        Stage.Root.AddChild(panel.Node);
        panel.Show(true);
        var ann = new UserAccount("u1", DisplayName: "Ann");
        var ban = new LxChatMessage(ann, LxChatMessageType.BannedInGroup, null);
        var joined = new LxChatMessage(ann, LxChatMessageType.JoinedGroup, null);

        // The ban stands between two rows that do get a view, so a gap or a shift in the list
        // would show on either side of it.
        panel.Scroller.Items = [joined, ban, joined];
        Host.Run(0.5);

        Assert.NotNull(panel.Scroller.ViewOf<LxChatAnnouncementCellView>(0));
        Assert.Null(panel.Scroller.ViewOf<LxChatAnnouncementCellView>(1));
        Assert.NotNull(panel.Scroller.ViewOf<LxChatAnnouncementCellView>(2));
        Assert.Equal(0, panel.Scroller.Recycler.HeightOf(1));
        // Since the ban's row is 0 high, the next row starts exactly one spacing below it: the ban
        // takes no height of its own but still costs its gap.
        Assert.Equal(panel.Scroller.Spacing, panel.Scroller.Recycler.TopOf(2) - panel.Scroller.Recycler.TopOf(1));
    }

    [Fact]
    public void AChatCellWarnsOfAMessageItCannotReadOnlyWhenGivenALogger()
    {
        var warnings = new List<string>();
        // Listens for this one warning only, so that unrelated log lines cannot upset the counts.
        void Heard(LogMessage message)
        {
            if (message.Text.Contains("has incorrect number of data parameters"))
                warnings.Add(message.Text);
        }
        // A promotion needs two parameters and this one has only the name, which makes it
        // unreadable for the cell.
        var promoted = new LxChatMessage(
            null,
            LxChatMessageType.TeamMemberPromoted,
            new LxChatMessageContent { MessageParams = ["Ann"] }
        );
        var cell = new LxChatAnnouncementCellView();
        Log.Received += Heard;
        try
        {
            Assert.Null(cell.Logger);
            cell.SetData(promoted, null);
            Assert.Empty(warnings);

            // Cell and message are the same as before and only the logger is new, so the warning
            // can come from nothing else.
            cell.Logger = new VtLogger("chat");
            cell.SetData(promoted, null);
            Assert.Single(warnings);
        }
        finally
        {
            // Runs even when a check above throws, so that the handler does not stay subscribed
            // after the test.
            Log.Received -= Heard;
        }
    }

    [Fact]
    public void AHistoryIsListedOldestFirst_SkippingWhatCannotBeRead()
    {
        var chat = new LxChatService(App);
        // Entry "b" is not valid JSON and "d" carries code 7; both are skipped without stopping
        // the rest. Of the two left, "c" at 09:00 goes before "a" at 10:00, although it was given
        // later.
        chat.ParseChatHistory([
            Channel(0, """{"message":"ten","messageType":0}""", "a", "2026-01-01T10:00:00Z"),
            Channel(0, "{not json", "b", "2026-01-01T10:30:00Z"),
            Channel(0, """{"message":"nine","messageType":0}""", "c", "2026-01-01T09:00:00Z"),
            Channel(7, "", "d", "2026-01-01T11:00:00Z"),
        ]);

        Assert.Equal(["c", "a"], chat.ChatMessages.Select(message => message.Id));
    }

    [Fact]
    public void LiveMessagesCountAsUnread_ThePlayersOwnToo_AndARemovalTakesItsMessageOut()
    {
        var chat = new LxChatService(App);
        chat.OnReceiveMessage(Channel(0, """{"message":"hi","messageType":0}""", "a") with { SenderId = "other" });
        chat.OnReceiveMessage(Channel(0, """{"message":"me","messageType":0}""", "b") with { SenderId = App.PlayerId });
        chat.OnReceiveMessage(Channel(7, "", "c") with { SenderId = "other" });
        // The lines "a" and "b" count, the second although the player sent it. The message with
        // code 7 is neither listed nor counted.
        Assert.Equal(2, chat.UnreadMessageCount);

        // A message with code 2 removes the listed one that has the same id. It counts as unread
        // itself, so the count goes from 2 to 3 while the list shrinks to one.
        chat.OnReceiveMessage(Channel(2, "", "a") with { SenderId = "other" });
        Assert.Equal(["b"], chat.ChatMessages.Select(message => message.Id));
        Assert.Equal(3, chat.UnreadMessageCount);
    }

    /// <summary>
    /// The level is the number of thresholds reached. With 25 points 0 and 10 are reached, so the
    /// level is 2; it begins at 10 and spans 30 - 10 = 20, which gives 15/20 or 0.75. Beyond 30 the
    /// last span is used again: 400 - 30 = 370 of 20 is 18.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 0, "0/10", 0f)]
    [InlineData(9, 1, 10, 0, "9/10", 0.9f)]
    [InlineData(10, 2, 20, 10, "0/20", 0f)]
    [InlineData(30, 3, 20, 30, "0/20", 0f)]
    [InlineData(25, 2, 20, 10, "15/20", 0.75f)]
    [InlineData(40, 3, 20, 30, "10/20", 0.5f)]
    [InlineData(400, 3, 20, 30, "370/20", 18.5f)]
    public void ATeamsLevelIsWhereItsExperienceFallsAmongTheThresholds(
        int xp,
        int level,
        int toNext,
        int begins,
        string meter,
        float share
    )
    {
        var shown = LxTeamsService.LevelFromThresholds(xp, "0,10,30");

        Assert.Equal(new LxTeamsService.TeamLevelAndXP(xp, level, toNext, begins), shown);
        // Past the last threshold the figures keep counting; the meters that show them stop at full themselves.
        Assert.Equal(meter, shown.AsXPDisplay().Replace("<color=#fbd761>", "").Replace("</color>", ""));
        Assert.Equal(share, shown.AsPercentageDisplay(), 0.0001f);
    }

    /// <summary>
    /// Both the points gained in the level and its span are 0 here, and 0 / 0 as a float is NaN,
    /// which a progress bar cannot show.
    /// </summary>
    [Fact]
    public void ALevelWithoutASpanShowsFull_NotNaN() =>
        Assert.Equal(1f, new LxTeamsService.TeamLevelAndXP(50, 3, 0, 50).AsPercentageDisplay());

    /// <summary>
    /// Null stands for a team without thresholds; even 500 points then give the default and not a
    /// level worked out from them.
    /// </summary>
    [Fact]
    public void WithoutThresholdsEveryTeamIsLevelOne() =>
        Assert.Equal(LxTeamsService.TeamLevelAndXP.Default, LxTeamsService.LevelFromThresholds(500, null));

    [Fact]
    public void WithoutATeamOfTheirOwn_APlayerSeesEveryTeamAtLevelOne_WhateverThresholdsItCarries_AndOwnFiguresAreMissed()
    {
        var teams = new LxTeamsService(App);
        // By these thresholds 40 points would be level 3, so getting the default shows that the
        // figures were not used.
        var metadata = LxTeamMetadataModel.FromJson(
            """{"stats":{"xp":{"name":"xp","value":40,"additionalProperties":{"prestigeToLevel":"0,10,30"}}}}"""
        );

        Assert.Equal(LxTeamsService.TeamLevelAndXP.Default, teams.GetTeamXpAndLevel(metadata));
        // Checked between the two calls, because only the question about the player's own team may
        // log an error; asking about another team is quiet.
        Assert.Empty(Errors);
        Assert.Equal(LxTeamsService.TeamLevelAndXP.Default, teams.GetMyTeamXpAndLevel());
        Assert.Contains("Team Xp stats not found", Assert.Single(Errors));
    }

    [Theory]
    // A "Level n" rule asks for n levels completed, and the last level of the content counts as the one still open.
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(500, 499, true)]
    [InlineData(500, 500, false)]
    public void ALevelRuleIsMetByTheLevelThePlayerHasUnlocked(int completed, int minimum, bool eligible)
    {
        var path = Player.MainPath.Data;
        // Both records of progress are kept in step: one star entry for each completed level and
        // the index of the last one, which is -1 when none is completed.
        path.StarsEarnedPerLevel.AddRange(Enumerable.Repeat(3, completed));
        path.HighestCompletedLevelIndex = completed - 1;
        var team = new Team
        {
            MaxCount = 30,
            Metadata = $$$"""{"{{{LxTeamMetadataModel.RequirementKey}}}":{"min_entry":{{{minimum}}},"entry_type":0}}""",
        };

        // The team has no members and a limit of 30, so it cannot be refused as full and the level
        // rule alone decides.
        Assert.Equal(eligible, new LxTeamsService(App).IsEligibleForTeam(team, includeFullTeams: false));
    }

    /// <summary>
    /// Parts of a unit are cut off, not rounded: 59 seconds are 0 minutes, 3599 are 59 minutes and
    /// 5400 are 1 hour. 90000 seconds are 25 hours, a day and 1 hour, of which the 1 is shown. At 0
    /// or below no time is given.
    /// </summary>
    [Theory]
    [InlineData(0, "Kick limit reached. Try again later.")]
    [InlineData(-1, "Kick limit reached. Try again later.")]
    [InlineData(59, "Kick limit reached. Limit resets in 0 minutes.")]
    [InlineData(3599, "Kick limit reached. Limit resets in 59 minutes.")]
    [InlineData(5400, "Kick limit reached. Limit resets in 1 hours.")]
    // Only the hours within the day are told.
    [InlineData(90000, "Kick limit reached. Limit resets in 1 hours.")]
    public void TheKickLimitSaysTheHoursOfTheDayLeft_ElseTheMinutes(int seconds, string text) =>
        Assert.Equal(text, LxStateTeamsKickConfirmationDialog.KickLimitText(seconds));

    [Fact]
    public void SendingTooFastSilencesThePlayer_AndStaleSendsAreForgotten()
    {
        var config = new LxTeamsConfig
        {
            ChatMaxMessageSpamCount = 3,
            ChatMaxMessageIntervalSeconds = 10,
            ChatMaxMessageBanTimeSeconds = 30,
        };
        var start = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        var recent = new List<DateTimeOffset>();

        Assert.Null(LxChatSpamLimit.Record(recent, start, config));
        Assert.Null(LxChatSpamLimit.Record(recent, start.AddSeconds(4), config));
        // The third send falls within 10 seconds of the first and reaches the limit of 3, so the
        // player is silenced for 30 seconds from this send: 8 + 30 = 38. Null from the other calls
        // means that the player may go on.
        Assert.Equal(start.AddSeconds(38), LxChatSpamLimit.Record(recent, start.AddSeconds(8), config));
        Assert.Null(LxChatSpamLimit.Record(recent, start.AddSeconds(60), config));
        // The caller owns the list and Record changes it in place. The sends at 0 and 4 seconds
        // are gone, while the one at 8 is still there beside the new one.
        Assert.Equal([start.AddSeconds(8), start.AddSeconds(60)], recent);
    }

    /// <summary>
    /// Leading spaces and the letter Ü are dropped, but angle brackets and the ampersand are kept.
    /// A cleaned name can therefore still contain markup and has to be made literal where it is
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData("  Über Team!", "ber Team!")]
    [InlineData("<b>Owls</b> & co", "<b>Owls</b> & co")]
    public void NamesKeepOnlyTheirAllowedCharacters(string typed, string kept) =>
        Assert.Equal(kept, LxTeamsUtil.CleanTeamNameOrMotto(typed));

    [Fact]
    public void ARandomIndexAvoidsTheLastOne_AndTheFirstDrawMayBeAny()
    {
        IReadOnlyList<string> one = ["only"];
        // With -1 there is no earlier index to avoid, so a list of one entry can still give its 0.
        Assert.Equal(0, one.GetRandomIndexIgnoring(-1));
        IReadOnlyList<string> three = ["a", "b", "c"];
        // The draw is random, so one try proves little. If index 1 were not avoided, 50 even draws
        // from three would all miss it with a chance of (2/3)^50, far below one in a million.
        for (var i = 0; i < 50; i++)
            Assert.NotEqual(1, three.GetRandomIndexIgnoring(1));
    }

    [Fact]
    public void TheChestIsReadyOnlyWhenFull_WithARewardLeft()
    {
        // The maximum is fixed at 3, so the number of helpers alone decides whether the chest is
        // full.
        static LxTeamGiftState StateOf(bool contribute, bool claim, int rewards, int helpers) =>
            new LxTeamGift(
                new TeamGift(
                    "team_daily_gift",
                    helpers,
                    3,
                    0,
                    0,
                    contribute,
                    claim,
                    rewards,
                    [.. Enumerable.Range(0, helpers).Select(i => new TeamGiftContributor($"u{i}", 1, 0))]
                )
            ).State;

        Assert.Equal(LxTeamGiftState.Contribution, StateOf(true, false, 1, 1));
        // The contribute flag is still true here, yet the chest is ready: a full chest with a
        // claim and a reward goes before contributing.
        Assert.Equal(LxTeamGiftState.ReadyToClaim, StateOf(true, true, 1, 3));
        Assert.Equal(LxTeamGiftState.WaitingForOthers, StateOf(false, false, 1, 1));
        // Just as full and with the claim flag still set, but with no reward left, so it counts as
        // claimed and not as ready.
        Assert.Equal(LxTeamGiftState.Claimed, StateOf(false, true, 0, 3));
    }
}
