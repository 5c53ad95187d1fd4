/*
 * Ties each of the three mastery dialog ids to a factory that builds its dialog on the home view,
 * so each factory call makes a new dialog.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class MasteryLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(MasteryLevelsStartDialog, LayerViews.Home, () => new LxMasteryLevelsStartDialog()),
            Layer(MasteryLevelsEndDialog, LayerViews.Home, () => new LxMasteryLevelsEndDialog()),
            Layer(MasteryLevelsEndedDidntPlayDialog, LayerViews.Home, () => new LxMasteryLevelsEndedDidntPlay()),
        ];
}
