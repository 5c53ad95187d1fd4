using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The base of the team dialogs: the player's team, and the teams service's events while the dialog is on top.</summary>
public abstract class LxStateTeamsDialogBase<T> : LxStateDialogBase<T>, ILxTeamsServiceDelegate
    where T : LxUILayerableDialog
{
    protected static LxTeamsService TeamsService => App.TeamsService!;
    protected static TeamsSystem? TeamsSystem => TeamsService.Teams;
    protected static bool IsOnTeam => MyTeam is not null;
    protected static bool IsTeamAdmin => TeamsService.IsTeamAdmin;
    protected static Team? MyTeam => TeamsService.MyTeam;
    protected static LxTeamsConfig TeamsConfig => App.Configs.GetTeamsConfig();

    /// <summary>The teams screen's stack while it is loaded, else the loaded screen's.</summary>
    public override UILayerStack Layers => LxTeamsScreenLayers.For(Opener) ?? base.Layers;

    protected override void OnStart(VtState? previous)
    {
        TeamsService.Delegate = this;
        base.OnStart(previous);
    }

    protected override void OnResume(VtState previous)
    {
        TeamsService.Delegate = this;
        base.OnResume(previous);
    }

    /// <remarks>The slot is cleared whoever holds it: the state beneath takes it back as it resumes.</remarks>
    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        TeamsService.Delegate = null;
    }

    public virtual void OnReceiveChatMessage(LxChatMessage message) { }

    public virtual void OnChatHistoryRefreshed() { }

    public virtual void OnTeamMemberListUpdated() { }

    public virtual void OnLeaveTeam() { }
}
