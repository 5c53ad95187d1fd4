using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

/// <summary>The team forms' requirement arrows, the advanced search, and what a player's card offers.</summary>
public sealed class TeamFormsTests : AppTest
{
    private const LxTeamRequirementType Level = LxTeamRequirementType.Level;
    private const LxTeamRequirementType Brilliance = LxTeamRequirementType.Brilliance;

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
        var rule = new LxTeamCustomMetadataModel { Requirement = Level, MinimumEntryAmount = 30 };
        LxTeamRequirementRules.Choose(rule, Brilliance);
        Assert.Equal((Brilliance, 0), (rule.Requirement, rule.MinimumEntryAmount));
        LxTeamRequirementRules.Choose(rule, Level);
        Assert.Equal((Level, 1), (rule.Requirement, rule.MinimumEntryAmount));
    }

    [Theory]
    [InlineData("", true, null)]
    [InlineData("Ow", true, "Team Names need at least 3 letters or numbers.")]
    [InlineData("Owl", true, null)]
    [InlineData("", false, "You do not have enough coins to create a team.")]
    [InlineData("Ow", false, "You do not have enough coins to create a team.")]
    public void TheCreateFormWarnsOfShortNamesAndMissingCoins(string name, bool canAfford, string? expected) =>
        Assert.Equal(expected, LxTeamRequirementRules.CreateWarning(name, 3, canAfford));

    [Fact]
    public void TheSearchFilterKeepsItsBoundsWithinTheTeamSizesAndWhatThePlayerHas()
    {
        Player.MainPath.Data.HighestCompletedLevelIndex = 11;
        var filter = new LxTeamSearchFilter
        {
            MinimumMemberCount = 0,
            MaximumMemberCount = 999,
            RequirementType = Level,
        };
        Assert.Equal(1, filter.MinimumMemberCount);
        Assert.Equal(App.Configs.GetTeamsConfig().AdvancedFilterMaxTeamSize, filter.MaximumMemberCount);
        filter.MinimumRequirementValue = -3;
        Assert.Equal(0, filter.MinimumRequirementValue);
        filter.MinimumRequirementValue = 40;
        Assert.Equal(12, filter.MinimumRequirementValue);
        Assert.False(filter.IsDefault);
        Assert.True(LxTeamSearchFilter.Reset(filter).IsDefault);
    }

    private static Team TeamOf(
        string name,
        int members,
        bool open = true,
        int level = 1,
        LxTeamRequirementType type = Level,
        long weekly = 0,
        long global = 0
    ) =>
        new()
        {
            Id = name,
            Name = name,
            Open = open,
            EdgeCount = members,
            MaxCount = 30,
            Metadata = JsonConvert.SerializeObject(
                new Dictionary<string, object>
                {
                    ["hiro_metadata"] = new { min_entry = level, entry_type = (int)type },
                    ["stats"] = new Dictionary<string, object>
                    {
                        ["teamPointsWeekly"] = new { name = "teamPointsWeekly", value = weekly },
                        ["teamPointsWeeklyExpireUnixTimestamp"] = new
                        {
                            name = "teamPointsWeeklyExpireUnixTimestamp",
                            value = Motor.Time.Provider.GetUtcNow().AddDays(3).ToUnixTimeSeconds(),
                        },
                        ["teamPointsGlobal"] = new { name = "teamPointsGlobal", value = global },
                    },
                }
            ),
        };

    private static readonly Team[] Listed =
    [
        TeamOf("Owls", 3, weekly: 50, global: 900),
        TeamOf("badgers", 12, open: false, level: 20, weekly: 400, global: 100),
        TeamOf("Foxes", 30, level: 10, weekly: 50, global: 5000),
        TeamOf("Crows", 7, type: Brilliance, level: 2000, weekly: 10, global: 10),
    ];

    public static TheoryData<Action<LxTeamSearchFilter>, string[]> Filters =>
        new()
        {
            { _ => { }, ["Owls", "badgers", "Foxes", "Crows"] },
            { filter => (filter.MinimumMemberCount, filter.MaximumMemberCount) = (5, 12), ["badgers", "Crows"] },
            { filter => filter.OpenTeams = true, ["Owls", "Foxes", "Crows"] },
            { filter => filter.MinimumRequirementValue = 10, ["badgers", "Foxes"] },
            { filter => (filter.RequirementType, filter.MinimumRequirementValue) = (Brilliance, 1000), ["Crows"] },
            // Full, or asking more than the player has, as the eligibility below says.
            { filter => filter.IncludeIneligibleTeams = false, ["Owls", "Crows"] },
            // Ties keep the search's own order.
            {
                filter => filter.SecondarySort = LxTeamSearchFilter.SortOrder.WeeklyTeamPoints,
                ["badgers", "Owls", "Foxes", "Crows"]
            },
            {
                filter => filter.SecondarySort = LxTeamSearchFilter.SortOrder.GlobalTeamPoints,
                ["Foxes", "Owls", "badgers", "Crows"]
            },
            {
                filter => filter.SecondarySort = LxTeamSearchFilter.SortOrder.TeamName,
                ["badgers", "Crows", "Foxes", "Owls"]
            },
            {
                filter => filter.SecondarySort = LxTeamSearchFilter.SortOrder.TeamLevel,
                ["Foxes", "Owls", "badgers", "Crows"]
            },
        };

    [Theory]
    [MemberData(nameof(Filters))]
    public void TheAdvancedSearchKeepsAndOrdersTheListedTeams(Action<LxTeamSearchFilter> set, string[] expected)
    {
        Player.MainPath.Data.HighestCompletedLevelIndex = 40;
        Player.MainPath.Data.Brilliance = 5000;
        var filter = LxTeamSearchFilter.Reset(new LxTeamSearchFilter());
        set(filter);
        var kept = filter.Apply(
            Listed,
            isEligible: team => team.EdgeCount < team.MaxCount && team.Name != "badgers",
            levelOf: team =>
                team.Name == "Foxes" ? 9
                : team.Name == "Crows" ? 1
                : 4
        );
        Assert.Equal(expected, kept.Select(team => team.Name));
    }

    [Fact]
    public void TheTeamSizeArrowsStepInFivesAndTheEndsNeverCross()
    {
        var filter = LxTeamSearchFilter.Reset(new LxTeamSearchFilter());
        LxStateTeamsAdvancedSearchDialog.StepMinimum(filter, 1);
        Assert.Equal(5, filter.MinimumMemberCount);
        LxStateTeamsAdvancedSearchDialog.StepMinimum(filter, -1);
        Assert.Equal(1, filter.MinimumMemberCount);
        for (var press = 0; press < 10; press++)
            LxStateTeamsAdvancedSearchDialog.StepMaximum(filter, -1);
        Assert.Equal(1, filter.MaximumMemberCount);
        LxStateTeamsAdvancedSearchDialog.StepMinimum(filter, 1);
        Assert.Equal(1, filter.MinimumMemberCount);
    }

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
        var actions = LxStateTeamsMemberProfileDialog.Actions(viewer, otherPlayer, sameTeam, member);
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
        var west = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), "west", "west");
        Assert.Equal("01/1970", LxStateTeamsMemberProfileDialog.JoinDateText(0, TimeZoneInfo.Utc));
        Assert.Equal("12/1969", LxStateTeamsMemberProfileDialog.JoinDateText(0, west));
        Assert.Equal("03/2026", LxStateTeamsMemberProfileDialog.JoinDateText(1772668800, TimeZoneInfo.Utc));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(99, 7)]
    public void ASoloLeagueBeyondTheLeaguesShowsTheNearestOne(int tier, int bucket) =>
        Assert.Equal((LxLeagueBucketType)bucket, LxStateTeamsMemberProfileDialog.SoloLeagueBucket(tier));
}
