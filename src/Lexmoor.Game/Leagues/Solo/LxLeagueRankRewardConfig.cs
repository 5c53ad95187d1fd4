/*
 * Holds what one rank earns and converts it by passing each amount and the multiplier to
 * LxRewardBonus.Apply.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The rewards of one rank.</summary>
[Synchronized]
public sealed class LxLeagueRankRewardConfig : VtConfig
{
    [Synchronized]
    public int Rank;

    [Synchronized]
    public LxLeagueRewardConfig[] Rewards = [];

    /// <summary>
    /// Builds new objects, so the configured amounts stay without bonus and can be converted again.
    /// </summary>
    public LxLeagueRankRewardData ConvertToRewardData(float multiplier) =>
        new(
            Rank,
            [
                .. Rewards.Select(reward => new LxLeagueRewardData(
                    reward.Type,
                    LxRewardBonus.Apply(reward.Amount, multiplier)
                )),
            ]
        );
}
