namespace LexmoorSolitaire;

/// <summary>The player has earned team points this week.</summary>
public sealed class LxTutorialConditionContributedToTeamTournament()
    : LxTutorialPlayerCondition(() => App.TeamsService is { MyActiveTeamPoints: > 0 });
