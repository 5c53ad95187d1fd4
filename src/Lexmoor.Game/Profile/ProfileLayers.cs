using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class ProfileLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomePlayerProfileDialog>(LeaderboardProfileDialog, LayerViews.Home),
            Layer<LxCardBacksDialog>(CardBacksDialog, LayerViews.Home),
        ];
}
