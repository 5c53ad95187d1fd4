using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Tells the player why a team operation failed. While it is open it takes the teams service's events, which
/// it lets pass, so that nothing beneath changes under it.</summary>
public abstract class LxStateTeamsErrorDialogBase : LxStateInfoDialog, ILxTeamsServiceDelegate
{
    private LxTeamsErrorPayload _payload = new("Oh no!", "Something went wrong. Please try again later.");

    protected override string Header => _payload.Header;
    protected override string Body => _payload.Body;

    protected virtual LxTeamsErrorPayload? Fixed => null;

    /// <summary>The teams screen's stack while it is loaded, as every teams dialog's, so that what it keeps in sight
    /// beneath it is the dialog that failed.</summary>
    public override UILayerStack Layers => LxTeamsScreenLayers.For(Opener) ?? base.Layers;

    // Its one button closes it, and closing plays the close sound: the button does not click as well.
    protected override bool OkSoundsItself => true;

    protected override void OnStart(VtState? previous)
    {
        _payload = Fixed ?? StateMachine.GetPayloadAllowNull<LxTeamsErrorPayload>() ?? _payload;
        TakeTeamsEvents();
        base.OnStart(previous);
    }

    protected override void OnResume(VtState previous)
    {
        TakeTeamsEvents();
        base.OnResume(previous);
    }

    /// <remarks>The state beneath takes the events back as it resumes.</remarks>
    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (App.TeamsService is { } teams && teams.Delegate == this)
            teams.Delegate = null;
    }

    private void TakeTeamsEvents()
    {
        if (App.TeamsService is { } teams)
            teams.Delegate = this;
    }

    /// <summary>What the dialog answers, whichever way it closes: the failure it told of, for the state below to act
    /// on, or nothing when it only informs.</summary>
    protected virtual object? ClosesWith => null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(ClosesWith);

    public void OnReceiveChatMessage(LxChatMessage message) { }

    public void OnChatHistoryRefreshed() { }

    public void OnTeamMemberListUpdated() { }

    public void OnLeaveTeam() { }
}
