/*
 * Supplies the fixed header and body that the shared teams error dialog base shows when the team
 * list cannot be loaded.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The teams could not be listed.</summary>
public sealed class LxStateTeamsSearchErrorDialog : LxStateTeamsErrorDialogBase
{
    protected override LxTeamsErrorPayload Fixed =>
        new(
            "Search Error",
            "An error occurred loading the results.<br><br>Please try again. If the problem persists, please contact support."
        );
}
