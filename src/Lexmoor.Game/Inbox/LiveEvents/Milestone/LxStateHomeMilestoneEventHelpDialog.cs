/*
 * Runs the help dialog while it is open: on start it reports the opening and fills the three help
 * lines that the dialog's layout leaves empty, then hands over to the base state. A button click
 * reports the closing and closes the dialog.
 */
namespace LexmoorSolitaire;

/// <summary>Explains the milestone event.</summary>
public sealed class LxStateHomeMilestoneEventHelpDialog : LxStateDialogBase<LxHomeMilestoneEventHelpDialog>
{
    protected override UILayerableId[] GetDisplayState() =>
        [
            UILayerableId.CoinsWidgetHud,
            UILayerableId.MilestoneEventDialog,
            UILayerableId.DarkeningLayer,
            UILayerableId.MilestoneEventHelpDialog,
        ];

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackMilestoneEventInfoOpened();
        var dialog = Dialog;
        // The rows are built with empty text, so these assignments supply all the words the player
        // reads.
        dialog.Help01Label.Text = "Play levels and earn stars to win prizes!";
        dialog.Help02Label.Text = "The more stars you earn the better the prizes!";
        dialog.Help03Label.Text = "Icon pips indicate you have prizes to claim!";
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // The button type is not looked at, so the close button and "Got It" end alike.
        LxAnalytics.TrackMilestoneEventInfoClosed();
        CloseDialog();
    }
}
