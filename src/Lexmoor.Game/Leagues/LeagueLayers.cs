using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class LeagueLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomeLeaderboardHelpDialog>(LeaderboardHelpDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxPuzzleLeagueDialog>(PuzzleLeaderboardDialog, LayerViews.Puzzle | LayerViews.Home),
            Layer<LxHomeLeaderboardPanel>(LeaderboardDialog, LayerViews.Home),
            Layer<LxHomeSoloLeagueResultsDialog>(SoloLeagueResultsDialog, LayerViews.Home),
            Layer<LxHomeLeagueRewardInfoDialog>(LeagueRewardInfoDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxHomeLeaguesInfoDialog>(LeaguesInfo, LayerViews.Home),
            Layer<LxSoloLeaguePerksPanel>(SoloLeaguePerksPanel, LayerViews.Home),
            Layer<LxTeamsLeagueDialog>(TeamLeaguesDialog, LayerViews.Home),
            Layer<LxTeamLeaguesHelpDialog>(TeamLeaguesHelpDialog, LayerViews.Home),
            Layer<LxTeamTierPerksPanel>(TeamsTierPerksPanel, LayerViews.Home | LayerViews.Teams),
            Layer<LxTeamLeagueFinishedDialog>(TeamLeagueResultsDialog, LayerViews.Home),
            Layer<LxTeamLevelUpPanel>(TeamLevelUpDialog, LayerViews.Teams),
        ];
}
