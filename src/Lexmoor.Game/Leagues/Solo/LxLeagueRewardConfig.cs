/*
 * Pairs a reward type with its amount, to which LxLeagueRankRewardConfig applies the multiplier
 * when it converts a rank.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>One league reward before any bonus.</summary>
[Synchronized]
public sealed class LxLeagueRewardConfig : VtConfig
{
    [Synchronized, SerializeAs("type")]
    public LxLeagueRewardType Type;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    public override string ToString() => $"{Type} x{Amount}";
}
