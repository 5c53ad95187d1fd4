namespace LexmoorSolitaire;

/// <summary>The player is on a team.</summary>
public sealed class LxTutorialConditionIsOnTeam()
    : LxTutorialPlayerCondition(() => App.TeamsService is { Teams.Team: not null });
