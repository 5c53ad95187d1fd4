/*
 * Declares which dialogs and animations of the profile, card backs and collections exist as
 * layers, tying each class to its layer id and to the views that may use it.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class ProfileLayers : ILayerSet
{
    /// <summary>
    /// Views combine as flags: the player profile is for home and teams, the collections help for
    /// home and puzzle, the others for home alone. The list is built anew at each read.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomePlayerProfileDialog>(LeaderboardProfileDialog, LayerViews.Home | LayerViews.Teams),
            Layer<LxCardBacksDialog>(CardBacksDialog, LayerViews.Home),
            Layer<LxCardBacksHelpDialog>(CardBacksHelpDialog, LayerViews.Home),
            Layer<LxHomeCollectionsEventDialog>(CollectionsEventDialog, LayerViews.Home),
            Layer<LxHomeCollectionsRewardAnimation>(CollectionsRewardAnimation, LayerViews.Home),
            Layer<LxHomeCollectionsHelpDialog>(CollectionsHelpDialog, LayerViews.Home | LayerViews.Puzzle),
            Layer<LxHomeCollectionsDuplicatesHelpDialog>(CollectionsDuplicatesHelpDialog, LayerViews.Home),
            Layer<LxHomeCollectionsWelcomeDialog>(CollectionsWelcomeDialog, LayerViews.Home),
            Layer<LxHomeCollectionsPreviewDialog>(CollectionsPreviewDialog, LayerViews.Home),
        ];
}
