using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Rewards by exact rank; a rank that is not listed earns nothing.</summary>
[Synchronized]
public abstract class LxLeagueRankRewardTable : VtConfig
{
    [Synchronized]
    public LxLeagueRankRewardConfig[] RankRewards = [];

    public bool TryGetRankRewards(int rank, [NotNullWhen(true)] out LxLeagueRankRewardConfig? config)
    {
        config = Array.Find(RankRewards, rewards => rewards.Rank == rank);
        return config is not null;
    }
}
