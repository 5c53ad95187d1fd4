using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class ProfileLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(LeaderboardProfileDialog, LayerViews.Home, () => new LxHomePlayerProfileDialog()),
            new(CardBacksDialog, LayerViews.Home, () => new LxCardBacksDialog()),
        ];
}
