using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Receives the taps of a member's row on the team league page.</summary>
public interface ILxTeamLeagueContributionCellDelegate
{
    void OnTapTeamLeagueContributionCell(string userId);
    void OnTapTeamLeagueContributionReward(LxTeamLeagueContributionCellView cell, bool isContributor, bool hasRewards);
    void OnTapTeamLeaguePointsInfo(LxTeamLeagueContributionCellView cell);
}
