using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player's own team has no room for whoever they would invite.</summary>
public sealed class LxStateTeamsInviteSendTeamFullErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Team is Full", "Your team is full.<br><br>You cannot invite new members at this time.");

    // The card that tried to invite stays in sight under the darkening.
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamsMemberProfileDialog, UILayerableId.DarkeningLayer, DialogId];
}
