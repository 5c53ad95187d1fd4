using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The prize of one rank, before the bonus for the team's level.</summary>
[Synchronized]
public sealed class LxTeamLeagueBigCoinReward : VtConfig
{
    [Synchronized, SerializeAs("rank")]
    public int Rank;

    [Synchronized, SerializeAs("amount")]
    public int Amount;

    public override string ToString() => $"{Rank} x{Amount}";
}
