using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of one top place, over the league standings shown after a win.</summary>
public sealed class LxStatePuzzleLeagueRewardInfoDialog : LxStateLeagueRewardInfoDialog
{
    protected override UILayerableId Standings => UILayerableId.PuzzleLeaderboardDialog;
}
