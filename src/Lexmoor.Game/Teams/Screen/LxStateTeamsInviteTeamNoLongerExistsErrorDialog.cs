using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The team of an invite is gone.</summary>
public sealed class LxStateTeamsInviteTeamNoLongerExistsErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Cannot Find Team", "Sorry, that team doesn't appear to exist anymore.");
}
