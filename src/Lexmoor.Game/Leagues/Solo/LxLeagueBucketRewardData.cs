namespace LexmoorSolitaire;

/// <summary>The rewards of every rewarded rank of one bucket; none when they could not be had.</summary>
public sealed record LxLeagueBucketRewardData(LxLeagueBucketType BucketType, LxLeagueRankRewardData[]? RankRewards)
{
    public bool Equals(LxLeagueBucketRewardData? other) =>
        BucketType == other?.BucketType && LxLeagueRewardTables.ArrayEquals(RankRewards, other.RankRewards);

    public override int GetHashCode() => (int)BucketType;

    public override string ToString() => LxLeagueRewardTables.Describe($"League {BucketType} rewards:", RankRewards);
}
