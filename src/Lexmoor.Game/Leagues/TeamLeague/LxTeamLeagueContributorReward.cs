/*
 * Ties a tier number to the inherited rank rewards and prints them as text, one line per rank
 * under a heading.
 */
namespace LexmoorSolitaire;

/// <summary>The contributors' rewards of one tier.</summary>
[Synchronized]
public sealed class LxTeamLeagueContributorReward : LxLeagueRankRewardTable
{
    [Synchronized]
    public int Tier;

    public override string ToString() =>
        $"{Tier} rewards\n"
        + string.Concat(
            RankRewards.Select(rank => $"Rank {rank.Rank} : {string.Join(',', rank.Rewards.AsEnumerable())}\n")
        );
}
