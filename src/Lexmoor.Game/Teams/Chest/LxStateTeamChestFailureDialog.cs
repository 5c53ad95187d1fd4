namespace LexmoorSolitaire;

/// <summary>Helping or unlocking the chest failed; the chest closes after it, to be opened afresh.</summary>
public sealed class LxStateTeamChestFailureDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Oh no!", "There was an error claiming the Team Chest. Please try again later.");

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.TeamChestDialog, DialogId];

    // Okay clicks as any button does, and the closing then plays the close sound.
    protected override bool OkSoundsItself => false;
}
