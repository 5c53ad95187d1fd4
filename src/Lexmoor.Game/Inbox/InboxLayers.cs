using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class InboxLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomeMilestoneEventDialog>(MilestoneEventDialog, LayerViews.Home),
            Layer<LxHomeMilestoneEventHelpDialog>(MilestoneEventHelpDialog, LayerViews.Home),
            Layer<LxHomeMilestoneEventFinishedDialog>(MilestoneEventFinishedDialog, LayerViews.Home),
            Layer<LxInboxMessageDialog>(InboxMessageDialog, LayerViews.Home),
            Layer(RollingSkusEventDialog, LayerViews.Home, () => new LxHomeRollingSkusDialog()),
            Layer<LxBasicAnnouncementV1Dialog>(BasicAnnouncementV1Dialog, LayerViews.Home),
        ];
}
