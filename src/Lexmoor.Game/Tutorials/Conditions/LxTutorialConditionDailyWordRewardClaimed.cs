namespace LexmoorSolitaire;

/// <summary>The daily word is found, and its reward taken.</summary>
public sealed class LxTutorialConditionDailyWordRewardClaimed()
    : LxTutorialPlayerCondition(() =>
        Player.DailyWordController.DailyWordFound() && !Player.DailyWordController.RewardWaiting
    );
