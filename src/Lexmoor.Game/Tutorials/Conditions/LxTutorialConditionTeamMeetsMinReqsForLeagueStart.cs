namespace LexmoorSolitaire;

/// <summary>The player is on a team, which is large enough for a league, or is not.</summary>
public sealed class LxTutorialConditionTeamMeetsMinReqsForLeagueStart(bool expected)
    : LxTutorialPlayerCondition(() =>
        App.TeamsService is { Teams.Team: not null } teams && teams.CheckMinReqForTeamLeagues() == expected
    );
