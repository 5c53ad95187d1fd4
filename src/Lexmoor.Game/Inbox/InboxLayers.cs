using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class InboxLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [new(MilestoneEventDialog, LayerViews.Home, () => new LxHomeMilestoneEventDialog())];
}
