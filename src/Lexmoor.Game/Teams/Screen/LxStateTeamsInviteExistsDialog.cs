/*
 * Takes the invited player's name from the payload and puts it into the message.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player shown was already invited.</summary>
public sealed class LxStateTeamsInviteExistsDialog : LxStateTeamsErrorDialogBase
{
    private string _name = "them";

    protected override LxTeamsErrorPayload Fixed =>
        new("Team Invite Exists", $"An invitation has already been sent to {LxTeamsUtil.Literal(_name)}.");

    protected override void OnStart(VtState? previous)
    {
        _name = StateMachine.GetPayloadAllowNull<string>() is { Length: > 0 } name ? name : "them";
        // The base start reads Fixed, so the name must be set before this call.
        base.OnStart(previous);
    }
}
