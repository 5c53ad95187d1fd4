using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Why joining a team failed: it filled up, the player already has a team, or something else. It shows over
/// the layers that its payload names, so that a dialog that asked to join stays in sight, undimmed, under it.</summary>
public sealed class LxStateTeamsJoinErrorDialog : LxStateTeamsErrorDialogBase
{
    public enum JoinErrorState
    {
        GenericError,
        TeamFull,
        AlreadyJoined,
    }

    /// <summary>What went wrong, and the layers to show while the error is up, bottom first and ending in its own.</summary>
    public sealed record LxJoinErrorDialogPayload(JoinErrorState ErrorState, UILayerableId[] DisplayState)
    {
        public LxJoinErrorDialogPayload()
            : this(JoinErrorState.GenericError, [UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog]) { }
    }

    /// <summary>The dialog's answer: the join failed, so the team on offer is no choice any more.</summary>
    public sealed class JoinFailed
    {
        public static readonly JoinFailed Answer = new();

        private JoinFailed() { }
    }

    private LxJoinErrorDialogPayload _payload = new();

    protected override object ClosesWith => JoinFailed.Answer;

    public const string HeaderText = "Error Joining Team";

    protected override LxTeamsErrorPayload Fixed => new(HeaderText, BodyOf(_payload.ErrorState));

    public static string BodyOf(JoinErrorState state) =>
        state == JoinErrorState.TeamFull
            ? "Looks like that team just filled up. Let's find another."
            : "There was an error joining that team. Please try again later.";

    /// <summary>The payload for a failed join: its kind read from the message, shown over <paramref name="baseDisplayState"/>
    /// when one is given, else over the darkening alone.</summary>
    public static LxJoinErrorDialogPayload GetPayloadFromException(
        Exception e,
        UILayerableId[]? baseDisplayState = null
    )
    {
        var payload = new LxJoinErrorDialogPayload() with { ErrorState = ErrorOf(e.Message) };
        return baseDisplayState is { Length: > 0 }
            ? payload with
            {
                DisplayState = CreateDisplayStateFromBase(baseDisplayState),
            }
            : payload;
    }

    public static UILayerableId[] CreateDisplayStateFromBase(UILayerableId[] baseDisplayState) =>
        [.. baseDisplayState, UILayerableId.BasicInfoDialog];

    public static JoinErrorState ErrorOf(string message) =>
        message.Contains(LxTeamsService.JoinErrorTeamFull, StringComparison.Ordinal) ? JoinErrorState.TeamFull
        : message.Contains(LxTeamsService.JoinErrorAlreadyOnTeam, StringComparison.Ordinal)
            ? JoinErrorState.AlreadyJoined
        : JoinErrorState.GenericError;

    protected override UILayerableId[] GetDisplayState() => _payload.DisplayState;

    protected override void OnStart(VtState? previous)
    {
        // Nothing to say: it goes before it has shown anything.
        if (StateMachine.GetPayloadAllowNull<LxJoinErrorDialogPayload>() is not { } payload)
        {
            PopModal();
            return;
        }
        _payload = payload;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _payload = new();
    }
}
