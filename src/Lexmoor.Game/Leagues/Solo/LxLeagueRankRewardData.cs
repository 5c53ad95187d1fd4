namespace LexmoorSolitaire;

/// <summary>The rewards of one final rank.</summary>
public sealed record LxLeagueRankRewardData(int Rank, LxLeagueRewardData[] Rewards)
{
    public bool Equals(LxLeagueRankRewardData? other) => Rank == other?.Rank && Rewards.SequenceEqual(other.Rewards);

    public override int GetHashCode() => Rank;

    public override string ToString() => $"League rank {Rank} rewards:\n{string.Join('\n', Rewards.AsEnumerable())}";
}
