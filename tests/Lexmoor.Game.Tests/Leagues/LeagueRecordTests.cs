/*
 * Pins down the value behaviour of the league's reward records. Arrays inside a record would by
 * default compare by reference, so equality is tested with separate arrays of equal content, at
 * rank level and at bucket level. The log text and the conversion of a team's promotion code are
 * checked too.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The league's reward records: how they compare and how they read in the log.</summary>
public sealed class LeagueRecordTests : AppTest
{
    private static readonly LxLeagueRewardData Coins = new(LxLeagueRewardType.Coins, 400);

    /// <summary>
    /// Null and empty are different: null means no table is available, empty means a table without
    /// entries. The row with 400 twice builds its second reward anew, so it passes only if contents
    /// are compared.
    /// </summary>
    public static TheoryData<LxLeagueRewardData[]?, LxLeagueRewardData[]?, bool> RewardArrays =>
        new()
        {
            { null, null, true },
            { null, [], false },
            { [], null, false },
            { [], [], true },
            { [Coins], [new(LxLeagueRewardType.Coins, 400)], true },
            { [Coins], [new(LxLeagueRewardType.Coins, 401)], false },
        };

    [Theory]
    [MemberData(nameof(RewardArrays))]
    public void RewardTablesCompareEntryByEntry_NoneEqualOnlyToNone(
        LxLeagueRewardData[]? a,
        LxLeagueRewardData[]? b,
        bool equal
    )
    {
        Assert.Equal(equal, new LxLeagueRankRewardData(1, a).Equals(new LxLeagueRankRewardData(1, b)));
        // The same case is raised one level. An empty reward list still gives a bucket with one
        // rank in it, while null gives a bucket without any table.
        LxLeagueRankRewardData[]? ranksA = a is null ? null : [new(1, a)];
        LxLeagueRankRewardData[]? ranksB = b is null ? null : [new(1, b)];
        Assert.Equal(
            equal,
            new LxLeagueBucketRewardData(LxLeagueBucketType.Bucket01, ranksA).Equals(
                new LxLeagueBucketRewardData(LxLeagueBucketType.Bucket01, ranksB)
            )
        );
    }

    [Fact]
    public void ARewardTableOfNoneReadsAsUnavailable()
    {
        // Null is written out as unavailable, so the log does not fail on a missing table.
        Assert.Equal("League rank 2 rewards:\nUnavailable!", new LxLeagueRankRewardData(2, null).ToString());
        Assert.Equal("League rank 1 rewards:\nCoins x400", new LxLeagueRankRewardData(1, [Coins]).ToString());
        Assert.Equal(
            "League Bucket03 rewards:\nUnavailable!",
            new LxLeagueBucketRewardData(LxLeagueBucketType.Bucket03, null).ToString()
        );
    }

    [Theory]
    [InlineData(-1, TeamPromotionResults.Demote)]
    [InlineData(0, TeamPromotionResults.Maintain)]
    [InlineData(1, TeamPromotionResults.Promote)]
    [InlineData(2, (TeamPromotionResults)2)]
    [InlineData(-3, (TeamPromotionResults)(-3))]
    public void ATeamResultsPromotionIsTheNotificationsCodeAsItCame(int code, TeamPromotionResults result)
    {
        // The code is taken over as a number without a range check, so 2 and -3 remain as enum
        // values that have no name.
        var notification = new LxTeamRewardNotification { TeamRank = 4, PromotionStatusCode = code };
        var reward = new LxTeamLeagueRewardData(
            notification,
            App.Configs.GetTeamsConfig(),
            Await(App.Configs.GetTeamLeaguesBigCoinRewardsConfigAsync()),
            Await(App.Configs.GetTeamLeaguesContributorRewardsConfigAsync())
        );
        Assert.Equal(result, reward.TeamPromotionResults);
    }
}
