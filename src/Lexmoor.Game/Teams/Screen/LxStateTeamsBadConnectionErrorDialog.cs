/*
 * Supplies only fixed texts; as Fixed is never null here, the base does not go on to read a
 * payload.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A request could not reach the server.</summary>
public sealed class LxStateTeamsBadConnectionErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new(
            "Connection Error",
            "Something went wrong when processing this request.<br><br>Please check connection and try again"
        );
}
