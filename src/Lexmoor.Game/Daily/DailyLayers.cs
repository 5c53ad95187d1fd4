/*
 * Registers the daily feature's dialogs as layers, each pairing a layer id with the dialog to
 * build and the views it belongs to. Most entries name the dialog type alone.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class DailyLayers : ILayerSet
{
    /// <summary>
    /// The prize wheel reward passes a factory because its dialog's constructor takes the layer id.
    /// View flags combine with |, as the daily word help does for Home and Puzzle.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxDailyLoginBonusDialog>(DailyLoginBonusDialog, LayerViews.Home),
            Layer<LxDailyRVDialog>(DailyRVDialog, LayerViews.Home),
            Layer<LxPrizeWheelDialog>(PrizeWheelDialog, LayerViews.Home),
            Layer(PrizeWheelRewardDialog, LayerViews.Home, () => new LxClaimRewardDialog(PrizeWheelRewardDialog)),
            Layer<LxDailyChallengesDialog>(DailyChallengesDialog, LayerViews.Home),
            Layer<LxDailyChallengesHelpDialog>(DailyChallengesHelpDialog, LayerViews.Home),
            Layer<LxClaimDailyChallengeRewardChestDialog>(DailyChallengeRewardChestDialog, LayerViews.Home),
            Layer<LxPuzzleDailyChallengesProgressDialog>(PuzzleDailyChallengesProgressDialog, LayerViews.Puzzle),
            Layer<LxDailyWordDialog>(DailyWordDialog, LayerViews.Home),
            Layer<LxDailyWordHelpDialog>(DailyWordHelpDialog, LayerViews.Home | LayerViews.Puzzle),
        ];
}
