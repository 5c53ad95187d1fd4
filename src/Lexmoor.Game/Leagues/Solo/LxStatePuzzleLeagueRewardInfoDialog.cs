using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of one top place, over the league standings shown after a win.</summary>
public sealed class LxStatePuzzleLeagueRewardInfoDialog : LxStateLeagueRewardInfoDialog
{
    protected override UILayerableId Standings => UILayerableId.PuzzleLeaderboardDialog;

    protected override bool Tracked => false;

    // Over the standings the prizes must be there to look up: a gap in them is raised, not passed over.
    protected override List<InventoryItem> Rewards(LxLeagueBucketType bucket, int rank) =>
        LxLeagueTable.RequiredRankRewards(bucket, rank);
}
