using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of one top place, from the home leaderboard.</summary>
public sealed class LxStateHomeLeagueRewardInfoDialog : LxStateLeagueRewardInfoDialog
{
    public sealed record Payload(LxLeagueBucketType Bucket, int Rank);

    protected override UILayerableId Standings => UILayerableId.LeaderboardDialog;
}
