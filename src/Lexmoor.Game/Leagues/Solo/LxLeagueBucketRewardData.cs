namespace LexmoorSolitaire;

/// <summary>The rewards of every rewarded rank of one bucket.</summary>
public sealed record LxLeagueBucketRewardData(LxLeagueBucketType BucketType, LxLeagueRankRewardData[] RankRewards)
{
    public bool Equals(LxLeagueBucketRewardData? other) =>
        BucketType == other?.BucketType && RankRewards.SequenceEqual(other.RankRewards);

    public override int GetHashCode() => (int)BucketType;

    public override string ToString() =>
        $"League {BucketType} rewards:\n{string.Join('\n', RankRewards.AsEnumerable())}";
}
