/*
 * Declares the card saver's two dialogs as puzzle layers, each pairing its layer id with a factory
 * delegate rather than a built dialog.
 */
using static LexmoorSolitaire.LayerBlueprint;

namespace LexmoorSolitaire;

internal sealed class CardSaverLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(UILayerableId.PuzzleCardSaverConfirmDialog, LayerViews.Puzzle, () => new LxCardSaverConfirmDialog()),
            Layer(
                UILayerableId.PuzzleCardSaverSaveCardDialog,
                LayerViews.Puzzle,
                () => new LxCardSaverSaveCardDialog()
            ),
        ];
}
