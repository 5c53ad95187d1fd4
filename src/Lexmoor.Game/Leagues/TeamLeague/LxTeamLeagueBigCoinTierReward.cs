/*
 * Holds one tier's prizes and finds them by their stated rank, not by position, so the array may
 * have gaps or any order.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The team prizes of one tier.</summary>
[Synchronized]
public sealed class LxTeamLeagueBigCoinTierReward : VtConfig
{
    [Synchronized]
    public int Tier;

    [Synchronized]
    public LxTeamLeagueBigCoinReward[] RankRewards = [];

    /// <summary>
    /// If two entries share a rank, the first wins; an unlisted rank gives false and a null reward.
    /// </summary>
    public bool TryGetRankRewards(int rank, [NotNullWhen(true)] out LxTeamLeagueBigCoinReward? reward)
    {
        reward = Array.Find(RankRewards, candidate => candidate.Rank == rank);
        return reward is not null;
    }

    public override string ToString() =>
        $"{Tier} rewards\n" + string.Concat(RankRewards.Select(reward => $"Rank {reward.Rank} : {reward.Amount}\n"));
}
