using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player could not leave the team. It shows over the question, which closes after it.</summary>
public sealed class LxStateTeamsLeaveErrorDialog : LxStateTeamsErrorDialogBase
{
    /// <summary>The dialog's answer: the leave failed, and the question it answered goes too.</summary>
    public sealed class LeaveFailed
    {
        public static readonly LeaveFailed Answer = new();

        private LeaveFailed() { }
    }

    private TeamConfirmationDialogPayload? _payload;

    protected override object ClosesWith => LeaveFailed.Answer;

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
