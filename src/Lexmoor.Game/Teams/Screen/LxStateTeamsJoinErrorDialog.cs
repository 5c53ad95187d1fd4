using Lexmoor.Services;

namespace LexmoorSolitaire;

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
