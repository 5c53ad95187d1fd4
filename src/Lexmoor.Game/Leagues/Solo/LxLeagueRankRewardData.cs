namespace LexmoorSolitaire;

/// <summary>The rewards of one final rank; none when they could not be had.</summary>
public sealed record LxLeagueRankRewardData(int Rank, LxLeagueRewardData[]? Rewards)
{
    public bool Equals(LxLeagueRankRewardData? other) =>
        Rank == other?.Rank && LxLeagueRewardTables.ArrayEquals(Rewards, other.Rewards);

    public override int GetHashCode() => Rank;

    public override string ToString() => LxLeagueRewardTables.Describe($"League rank {Rank} rewards:", Rewards);
}
