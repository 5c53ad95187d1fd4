using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class LeagueLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomeLeaderboardHelpDialog>(LeaderboardHelpDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxPuzzleLeaderboardDialog>(PuzzleLeaderboardDialog, LayerViews.Puzzle | LayerViews.Home),
            Layer<LxLeaderboardDialog>(LeaderboardDialog, LayerViews.Home),
            Layer<LxHomeSoloLeagueResultsDialog>(SoloLeagueResultsDialog, LayerViews.Home),
            Layer<LxHomeLeagueRewardInfoDialog>(LeagueRewardInfoDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxLeaguesInfo>(LeaguesInfo, LayerViews.Home),
            Layer<LxSoloLeaguePerksPanel>(SoloLeaguePerksPanel, LayerViews.Home),
            Layer<LxTeamLeaguesDialog>(TeamLeaguesDialog, LayerViews.Home),
            Layer<LxTeamLeaguesHelpDialog>(TeamLeaguesHelpDialog, LayerViews.Home),
            Layer<LxTeamsTierPerksPanel>(TeamsTierPerksPanel, LayerViews.Home | LayerViews.Teams),
            Layer<LxTeamLeagueResultsDialog>(TeamLeagueResultsDialog, LayerViews.Home),
            Layer<LxTeamLevelUpDialog>(TeamLevelUpDialog, LayerViews.Teams),
        ];
}
