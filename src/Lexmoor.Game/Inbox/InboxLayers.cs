using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class InboxLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(MilestoneEventDialog, LayerViews.Home, () => new LxHomeMilestoneEventDialog()),
            new(MilestoneEventHelpDialog, LayerViews.Home, () => new LxHomeMilestoneEventHelpDialog()),
            new(MilestoneEventFinishedDialog, LayerViews.Home, () => new LxHomeMilestoneEventFinishedDialog()),
            new(InboxMessageDialog, LayerViews.Home, () => new LxInboxMessageDialog()),
            new(RollingSkusEventDialog, LayerViews.Home, () => new LxHomeRollingSkusDialog()),
            new(BasicAnnouncementV1Dialog, LayerViews.Home, () => new LxBasicAnnouncementV1Dialog()),
        ];
}
