using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Receives the taps of a team's row on the team league page.</summary>
public interface ITeamLeagueCellViewDelegate
{
    void OnViewTeam(string teamId);
    void OnTapTeamPointsInfo(LxTeamLeagueCellView cell);
    void OnTapTeamXpInfo(LxTeamLeagueCellView cell);
    void OnTapTeamCoinsInfo(LxTeamLeagueCellView cell);
    void OnTapUnqualifiedTeamButton(LxTeamLeagueCellView cell);
}
