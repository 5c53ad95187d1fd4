using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>An invite sent from a player's card got an error, or no answer.</summary>
public sealed class LxStateTeamsCreateInviteErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Error Sending Invite", "Something went wrong sending that invite.<br><br>Please try again later.");
}
