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

    protected override void OnStop(VtState? next)
    {
        if (TeamsService.Delegate == this)
            TeamsService.Delegate = null;
        base.OnStop(next);
    }

    public virtual void OnReceiveChatMessage(LxChatMessage message) { }

    public virtual void OnChatHistoryRefreshed() { }

    public virtual void OnTeamMemberListUpdated() { }

    public virtual void OnLeaveTeam() { }
}

/// <summary>What a teams error dialog says.</summary>
public sealed record LxTeamsErrorPayload(string Header, string Body);

/// <summary>Tells the player why a team operation failed.</summary>
public class LxStateTeamsErrorDialog : LxStateInfoDialog
{
    private LxTeamsErrorPayload _payload = new("Oh no!", "Something went wrong. Please try again later.");

    protected override string Header => _payload.Header;
    protected override string Body => _payload.Body;

    protected virtual LxTeamsErrorPayload? Fixed => null;

    protected override void OnStart(VtState? previous)
    {
        _payload = Fixed ?? StateMachine.GetPayloadAllowNull<LxTeamsErrorPayload>() ?? _payload;
        base.OnStart(previous);
    }
}

/// <summary>Why joining a team failed: it filled up, the player already has a team, or something else.</summary>
public sealed class LxStateTeamsJoinErrorDialog : LxStateTeamsErrorDialog
{
    public enum JoinErrorState
    {
        GenericError,
        TeamFull,
        AlreadyJoined,
    }

    public static LxTeamsErrorPayload GetPayloadFromException(Exception e) =>
        ErrorOf(e.Message) switch
        {
            JoinErrorState.TeamFull => new("Team is Full", "Looks like that team just filled up. Let's find another."),
            _ => new("Error Joining Team", "There was an error joining that team. Please try again later."),
        };

    public static JoinErrorState ErrorOf(string message) =>
        message.Contains(LxTeamsService.JoinErrorTeamFull, StringComparison.Ordinal) ? JoinErrorState.TeamFull
        : message.Contains(LxTeamsService.JoinErrorAlreadyOnTeam, StringComparison.Ordinal)
            ? JoinErrorState.AlreadyJoined
        : JoinErrorState.GenericError;
}

/// <summary>Why a team could not be made or changed: its name or motto was refused, or the server said no.</summary>
public sealed class LxStateTeamsCreateErrorDialog : LxStateTeamsErrorDialog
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

/// <summary>The teams could not be listed.</summary>
public sealed class LxStateTeamsSearchErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new(
            "Search Error",
            "An error occurred loading the results.<br><br>Please try again. If the problem persists, please contact support."
        );
}

/// <summary>A request could not reach the server.</summary>
public sealed class LxStateTeamsBadConnectionErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new(
            "Connection Error",
            "Something went wrong when processing this request.<br><br>Please check connection and try again"
        );
}

/// <summary>An invite sent from a player's card got an error, or no answer.</summary>
public sealed class LxStateTeamsCreateInviteErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Error Sending Invite", "Something went wrong sending that invite.<br><br>Please try again later.");
}

/// <summary>The player shown was already invited.</summary>
public sealed class LxStateTeamsInviteExistsDialog : LxStateTeamsErrorDialog
{
    private string _name = "them";

    protected override LxTeamsErrorPayload Fixed =>
        new("Team Invite Exists", $"An invitation has already been sent to {LxTeamsUtil.Literal(_name)}.");

    protected override void OnStart(VtState? previous)
    {
        _name = StateMachine.GetPayloadAllowNull<string>() is { Length: > 0 } name ? name : "them";
        base.OnStart(previous);
    }
}

/// <summary>The player's own team has no room for whoever they would invite.</summary>
public sealed class LxStateTeamsInviteSendTeamFullErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Team is Full", "Your team is full.<br><br>You cannot invite new members at this time.");
}

/// <summary>The team of an invite is full.</summary>
public sealed class LxStateTeamsInviteTeamFullErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed => new("Error Accepting Invite", "This team is currently full.");
}

/// <summary>The team of an invite is gone.</summary>
public sealed class LxStateTeamsInviteTeamNoLongerExistsErrorDialog : LxStateTeamsErrorDialog
{
    protected override LxTeamsErrorPayload Fixed =>
        new("Cannot Find Team", "Sorry, that team doesn't appear to exist anymore.");
}
