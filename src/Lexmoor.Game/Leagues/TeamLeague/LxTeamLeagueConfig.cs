/*
 * Maps a tier, used as an index from 0, to its bucket.
 */
namespace LexmoorSolitaire;

/// <summary>The team leagues' tiers, lowest first.</summary>
[Synchronized]
public sealed class LxTeamLeagueConfig : VtConfig
{
    [Synchronized]
    public LxTeamLeagueBucketConfig[] Buckets = [];

    /// <summary>
    /// With five buckets, tier 7 or -1 gives the last one. Buckets must not be empty, or the
    /// fallback throws.
    /// </summary>
    public LxTeamLeagueBucketConfig GetBucketConfig(int tier) => Buckets.ElementAtOrDefault(tier) ?? Buckets[^1];
}
