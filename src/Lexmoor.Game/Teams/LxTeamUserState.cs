namespace LexmoorSolitaire;

/// <summary>A player's role in a team, numbered like the game server's group states.</summary>
public enum LxTeamUserState
{
    Leader,
    CoLeader,
    Member,
    JoinRequested,
}
