/*
 * Declares the league screens and dialogs as data: each entry ties a panel type to its layer id
 * and to the views it belongs to. The Layer helper and the ids come in through the static usings.
 * Views are flags joined with |, so their order within an entry doesn't matter.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The league screens and dialogs; the team league's page opens from the my-team tab's banner as well.</summary>
internal sealed class LeagueLayers : ILayerSet
{
    /// <summary>
    /// Builds a new list of blueprints on each read, so a caller that needs the same instances
    /// again must keep them.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomeLeaderboardHelpDialog>(LeaderboardHelpDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxPuzzleLeagueDialog>(PuzzleLeaderboardDialog, LayerViews.Puzzle | LayerViews.Home),
            Layer<LxHomeLeaderboardPanel>(LeaderboardDialog, LayerViews.Home),
            Layer<LxHomeSoloLeagueResultsDialog>(SoloLeagueResultsDialog, LayerViews.Home),
            Layer<LxHomeLeagueRewardInfoDialog>(LeagueRewardInfoDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxHomeLeaguesInfoDialog>(LeaguesInfo, LayerViews.Home | LayerViews.Teams),
            Layer<LxSoloLeaguePerksPanel>(SoloLeaguePerksPanel, LayerViews.Home),
            Layer<LxTeamsLeagueDialog>(TeamLeaguesDialog, LayerViews.Home | LayerViews.Teams),
            Layer<LxTeamLeaguesHelpDialog>(TeamLeaguesHelpDialog, LayerViews.Home | LayerViews.Teams),
            Layer<LxTeamTierPerksPanel>(TeamsTierPerksPanel, LayerViews.Home | LayerViews.Teams),
            Layer<LxTeamLeagueFinishedDialog>(TeamLeagueResultsDialog, LayerViews.Home),
            Layer<LxTeamLevelUpPanel>(TeamLevelUpDialog, LayerViews.Teams),
        ];
}
