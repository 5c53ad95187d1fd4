using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player could not leave the team. It shows over the question, which closes after it.</summary>
public sealed class LxStateTeamsLeaveErrorDialog : LxStateTeamsErrorDialogBase
{
    private TeamConfirmationDialogPayload? _payload;

    protected override LxTeamsErrorPayload Fixed =>
        new("Error Leaving", "There was an error leaving your team. Please try again later.");

    protected override void OnStart(VtState? previous)
    {
        _payload = StateMachine.GetPayloadAllowNull<TeamConfirmationDialogPayload>();
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() =>
        [
            .. _payload?.DialogLayers ?? [],
            UILayerableId.TeamsConfirmationDialog,
            UILayerableId.DarkeningLayer,
            DialogId,
        ];
}
