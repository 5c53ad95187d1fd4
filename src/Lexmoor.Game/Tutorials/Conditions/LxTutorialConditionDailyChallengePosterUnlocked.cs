namespace LexmoorSolitaire;

/// <summary>The player has a poster.</summary>
public sealed class LxTutorialConditionDailyChallengePosterUnlocked()
    : LxTutorialPlayerCondition(() => Player.DailyChallengesController.UnlockedPosters is { Count: > 0 });
