using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The team of an invite is full.</summary>
public sealed class LxStateTeamsInviteTeamFullErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed => new("Error Accepting Invite", "This team is currently full.");
}
