/*
 * Registers the library's reward and info dialogs as layers of the home view; the reward dialog
 * uses a factory because its constructor is given an id and a title.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class LibraryLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(
                ClaimBookRewardDialog,
                LayerViews.Home,
                () => new LxClaimRewardDialog(ClaimBookRewardDialog, "Book Complete!")
            ),
            Layer<LxLibraryMementoInfoDialog>(LibraryMementoInfoDialog, LayerViews.Home),
            Layer<LxPosterInfoDialog>(PosterInfoDialog, LayerViews.Home),
        ];
}
