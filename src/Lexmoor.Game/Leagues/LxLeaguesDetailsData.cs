/*
 * Carries the solo buckets' rewards as a value, so two copies with equal rewards in equal order
 * count as equal.
 */
using System.Text;

namespace LexmoorSolitaire;

/// <summary>The rewards of every solo bucket, with the team's bonus applied.</summary>
public sealed record LxLeaguesDetailsData(LxLeagueBucketRewardData[] BucketRewards)
{
    public LxLeagueBucketRewardData GetBucketRewards(LxLeagueBucketType bucket) =>
        Array.Find(BucketRewards, rewards => rewards.BucketType == bucket)
        ?? throw new ArgumentException($"No rewards available for bucket {bucket}.");

    /// <summary>
    /// A record would compare the arrays by reference; comparing elements in order keeps the
    /// length-based hash consistent with it.
    /// </summary>
    public bool Equals(LxLeaguesDetailsData? other) =>
        other is not null && BucketRewards.SequenceEqual(other.BucketRewards);

    public override int GetHashCode() => BucketRewards.Length;
}
