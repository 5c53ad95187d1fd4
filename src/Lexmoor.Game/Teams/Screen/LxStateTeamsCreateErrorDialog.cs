using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Why a team could not be made or changed: its name or motto was refused, or the server said no.</summary>
public sealed class LxStateTeamsCreateErrorDialog : LxStateTeamsErrorDialogBase
{
    public enum CreateErrorState
    {
        GenericError,
        InappropriateName,
        InappropriateMotto,
    }

    /// <summary>What went wrong; none reads as the server's refusal.</summary>
    public sealed record LxCreateErrorDialogPayload(CreateErrorState ErrorState);

    protected override LxTeamsErrorPayload Fixed =>
        new(
            "Error Creating Team",
            BodyOf(StateMachine.GetPayloadAllowNull<LxCreateErrorDialogPayload>()?.ErrorState ?? default)
        );

    public static string BodyOf(CreateErrorState state) =>
        state switch
        {
            CreateErrorState.InappropriateName => "Please use a different team name.",
            CreateErrorState.InappropriateMotto => "Please use a different team motto.",
            _ =>
                "There was an error creating the team or a team with that name already exists. Please try again.<br><br>If the problem persists, please contact support.",
        };
}
