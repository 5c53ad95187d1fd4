namespace LexmoorSolitaire;

/// <summary>A daily task waits to be claimed.</summary>
public sealed class LxTutorialConditionDailyChallengeTaskComplete()
    : LxTutorialPlayerCondition(() => Player.DailyChallengesController.GetTasksReadyToClaim() > 0);
