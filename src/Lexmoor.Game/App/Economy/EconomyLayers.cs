/*
 * Registers the hearts refill dialog for the home and puzzle views, with a factory that builds the
 * dialog.
 */
using static LexmoorSolitaire.LayerBlueprint;

namespace LexmoorSolitaire;

internal sealed class EconomyLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(
                UILayerableId.HeartsRefillDialog,
                LayerViews.Home | LayerViews.Puzzle,
                () => new LxHeartsRefillDialog()
            ),
        ];
}
