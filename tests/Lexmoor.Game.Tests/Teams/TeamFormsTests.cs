/*
 * Checks the rules behind the team forms and a player's card by calling them directly with plain
 * values, with no screen opened. The requirement rules share one notion of a floor, which is 1 for
 * a level and 0 for brilliance; stepping never goes below it and choosing a kind starts there. The
 * card's rules decide which actions, date, role, league and portrait are shown, and the tables
 * hold their fallbacks for missing or unknown values.
 */
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

/// <summary>The team forms' requirement arrows, the advanced search, and what a player's card offers.</summary>
public sealed class TeamFormsTests : AppTest
{
    private const LxTeamRequirementType Level = LxTeamRequirementType.Level;
    private const LxTeamRequirementType Brilliance = LxTeamRequirementType.Brilliance;

    /// <summary>
    /// A step that overshoots is cut to the range. Down from level 10 by 10 gives 0, which is
    /// lifted to 1; up from 35 gives 45, which is cut to 40. Outside the create form a level of 1
    /// is counted as it stands, so 1 + 10 gives 11.
    /// </summary>
    [Theory]
    // The create form counts a level of 1 as none, so that the first step lands on the stride.
    [InlineData(1, Level, 10, 40, 1, true, 10)]
    [InlineData(1, Level, 10, 40, 1, false, 11)]
    [InlineData(10, Level, 10, 40, -1, true, 1)]
    [InlineData(35, Level, 10, 40, 1, false, 40)]
    // Brilliance may go down to nothing.
    [InlineData(0, Brilliance, 500, 1500, 1, true, 500)]
    [InlineData(500, Brilliance, 500, 1500, -1, true, 0)]
    [InlineData(1500, Brilliance, 500, 1500, 1, true, 1500)]
    // A player who could meet nothing above the floor moves nothing.
    [InlineData(1, Level, 10, 0, 1, true, 1)]
    [InlineData(1, Level, 10, 0, -1, false, 1)]
    public void TheRequirementArrowsStepByTheStrideWithinWhatThePlayerCouldMeet(
        int amount,
        LxTeamRequirementType type,
        int stride,
        int maximum,
        int direction,
        bool createForm,
        int expected
    ) => Assert.Equal(expected, LxTeamRequirementRules.Step(amount, type, stride, maximum, direction, createForm));

    [Fact]
    public void ChoosingAKindOfRequirementStartsItAtItsFloor()
    {
        // Starts at 30, above both floors, so that an amount carried over from one kind to the
        // other would be noticed.
        var rule = new LxTeamCustomMetadataModel { Requirement = Level, MinimumEntryAmount = 30 };
        LxTeamRequirementRules.Choose(rule, Brilliance);
        Assert.Equal((Brilliance, 0), (rule.Requirement, rule.MinimumEntryAmount));
        LxTeamRequirementRules.Choose(rule, Level);
        Assert.Equal((Level, 1), (rule.Requirement, rule.MinimumEntryAmount));
    }

    /// <summary>
    /// Missing coins are told of first: "Ow" is too short as well, yet without the coins it gets
    /// the coin warning. An empty name draws no warning about its length, so an untouched form
    /// stays quiet.
    /// </summary>
    [Theory]
    [InlineData("", true, null)]
    [InlineData("Ow", true, "Team Names need at least 3 letters or numbers.")]
    [InlineData("Owl", true, null)]
    [InlineData("", false, "You do not have enough coins to create a team.")]
    [InlineData("Ow", false, "You do not have enough coins to create a team.")]
    public void TheCreateFormWarnsOfShortNamesAndMissingCoins(string name, bool canAfford, string? expected) =>
        Assert.Equal(expected, LxTeamRequirementRules.CreateWarning(name, 3, canAfford));

    private const LxTeamUserState Leader = LxTeamUserState.Leader;
    private const LxTeamUserState CoLeader = LxTeamUserState.CoLeader;
    private const LxTeamUserState Member = LxTeamUserState.Member;
    private const LxTeamUserState Requester = LxTeamUserState.JoinRequested;

    // Promote, demote, kick, report, edit, invite.
    [Theory]
    [InlineData(Leader, true, true, CoLeader, "PDKR..")]
    [InlineData(Leader, true, true, Member, "P.KR..")]
    [InlineData(CoLeader, true, true, Member, "..KR..")]
    [InlineData(CoLeader, true, true, Leader, "...R..")]
    [InlineData(CoLeader, true, true, CoLeader, "...R..")]
    [InlineData(Member, true, true, Leader, "...R..")]
    [InlineData(Member, false, true, Member, "....E.")]
    [InlineData(Leader, true, false, Member, ".....I")]
    [InlineData(CoLeader, true, false, Requester, ".....I")]
    // A requester shown for the leader's own team is one of its players.
    [InlineData(Leader, true, true, Requester, "..KR..")]
    [InlineData(Member, true, false, Member, "......")]
    [InlineData(null, true, false, Member, "......")]
    public void APlayersCardOffersWhatTheViewersRoleAllows(
        LxTeamUserState? viewer,
        bool otherPlayer,
        bool sameTeam,
        LxTeamUserState member,
        string expected
    )
    {
        // Another player's card offers management only within the team: a co-leader may kick a
        // member but neither the leader nor a fellow co-leader. Across teams just an invitation
        // remains, and only for a leader or co-leader. The player's own card offers nothing but
        // editing.
        var actions = LxStateTeamsMemberProfileDialog.Actions(viewer, otherPlayer, sameTeam, member);
        // The index of each flag picks its letter from "PDKREI", so the array has to keep that
        // order. A flag that is off leaves a dot: "P.KR.." means promote, kick and report.
        var shown = string.Concat(
            new[]
            {
                actions.Promote,
                actions.Demote,
                actions.Kick,
                actions.Report,
                actions.Edit,
                actions.Invite,
            }.Select((on, index) => on ? "PDKREI"[index] : '.')
        );
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void AJoinDateIsTheMonthOnTheViewersClock()
    {
        // Time 0 is midnight UTC on 1 January 1970, which five hours to the west is still 19:00 on
        // 31 December 1969. A zone made here does not depend on the zones installed on the
        // machine.
        var west = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), "west", "west");
        Assert.Equal("01/1970", LxStateTeamsMemberProfileDialog.JoinDateText(0, TimeZoneInfo.Utc));
        Assert.Equal("12/1969", LxStateTeamsMemberProfileDialog.JoinDateText(0, west));
        Assert.Equal("03/2026", LxStateTeamsMemberProfileDialog.JoinDateText(1772668800, TimeZoneInfo.Utc));
    }

    /// <summary>
    /// Only the two leading roles have a line of their own. The rest share one fallback, which also
    /// takes a value such as 9 that is cast from a bare number.
    /// </summary>
    [Theory]
    [InlineData(LxTeamUserState.Leader, "<sprite name=CrownGold> Leader")]
    [InlineData(LxTeamUserState.CoLeader, "<sprite name=CrownSilver> Co-Leader")]
    [InlineData(LxTeamUserState.Member, "Member")]
    [InlineData(LxTeamUserState.JoinRequested, "Member")]
    [InlineData((LxTeamUserState)9, "Member")]
    public void ACardsRoleLineNamesEveryoneBelowTheLeadersAMember(LxTeamUserState role, string text) =>
        Assert.Equal(text, LxStateTeamsMemberProfileDialog.RoleText(role));

    /// <summary>
    /// The tier is held between 0 and 7 and then read as the bucket of the same number: -2 becomes
    /// 0, 3 stays 3 and 99 becomes 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    [InlineData(99, 7)]
    public void ASoloLeagueIsTheTiersOwn_NoneForAnUnrankedPlayer(int tier, int bucket) =>
        Assert.Equal((LxLeagueBucketType)bucket, LxStateTeamsMemberProfileDialog.SoloLeagueBucket(tier));

    /// <summary>
    /// A stat of 0 is a real choice and wins over the account's "7", while -1 counts as no choice
    /// and gives way to it. With no stat and an empty field the portrait is 0.
    /// </summary>
    [Theory]
    [InlineData(null, "7", 7)]
    [InlineData(-1, "7", 7)]
    [InlineData(12, "7", 12)]
    [InlineData(0, "7", 0)]
    [InlineData(null, "", 0)]
    public void ACardShowsThePortraitTheStatsChose_ElseTheAccounts(int? avatarStat, string avatarField, int shown)
    {
        // Without a stat the metadata is an empty object, which has no stats entry at all, so the
        // account's field has to decide.
        var stats = avatarStat is { } id
            ? System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, string>
                {
                    ["stats"] = $$$"""{"avatarId":{"name":"avatarId","public":true,"value":{{{id}}}}}""",
                }
            )
            : "{}";
        var user = new UserAccount("u1", AvatarUrl: avatarField, Metadata: stats);
        Assert.Equal(shown, LxStateTeamsMemberProfileDialog.PortraitOf(user, new LxPlayerMetadata(user)));
    }
}
