namespace LexmoorSolitaire;

/// <summary>The daily word is found, and its reward waits.</summary>
public sealed class LxTutorialConditionDailyWordSubmitted()
    : LxTutorialPlayerCondition(() =>
        Player.DailyWordController.DailyWordFound() && Player.DailyWordController.RewardWaiting
    );
