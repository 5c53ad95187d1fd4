namespace LexmoorSolitaire;

/// <summary>Helping or unlocking the chest failed; the chest closes after it, to be opened afresh.</summary>
public sealed class LxStateTeamChestFailureDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Oh no!", "There was an error claiming the Team Chest. Please try again later.");

    // The chest's dialog is dimmed behind the help too, whose sheet would otherwise stand on it with both titles and
    // both close buttons showing.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamChestDialog, UILayerableId.DarkeningLayer, DialogId];
}
