namespace LexmoorSolitaire;

/// <summary>Receives the button of the team league banner on the my-team tab.</summary>
public interface ILxMyTeamLeagueCTACellDelegate
{
    void OnMyTeamLeagueJoin();
    void OnMyTeamLeagueView();
    void OnMyTeamLeagueResults();
}
