/*
 * Declares the layers for milestone, offer, inbox-message and announcement dialogs, tying each
 * layer id to the home view and to a dialog type or factory. Themed milestone tracks share one
 * dialog class through ThemedTrack.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class InboxLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxHomeMilestoneEventDialog>(MilestoneEventDialog, LayerViews.Home),
            // A themed event names one of these in its schedule; each is the same track under a layer of its own.
            ThemedTrack(MilestoneEventDialogLunarNewYear),
            ThemedTrack(MilestoneEventDialogCowboyDay),
            ThemedTrack(MilestoneEventDialogCowboyNight),
            ThemedTrack(MilestoneEventDialogHoliday),
            Layer<LxHomeMilestoneEventHelpDialog>(MilestoneEventHelpDialog, LayerViews.Home),
            Layer<LxHomeMilestoneEventFinishedDialog>(MilestoneEventFinishedDialog, LayerViews.Home),
            Layer<LxInboxMessageDialog>(InboxMessageDialog, LayerViews.Home),
            Layer(RollingSkusEventDialog, LayerViews.Home, () => new LxHomeRollingSkusDialog()),
            Layer<LxBasicAnnouncementV1Dialog>(BasicAnnouncementV1Dialog, LayerViews.Home),
        ];

    /// <summary>
    /// The id is used twice, to register the layer and to tell the dialog which layer it is;
    /// MilestoneEventDialogHoliday thus yields a dialog whose DialogId is
    /// MilestoneEventDialogHoliday.
    /// </summary>
    private static LayerBlueprint ThemedTrack(UILayerableId id) =>
        Layer(id, LayerViews.Home, () => new LxHomeMilestoneEventDialog { DialogId = id });
}
