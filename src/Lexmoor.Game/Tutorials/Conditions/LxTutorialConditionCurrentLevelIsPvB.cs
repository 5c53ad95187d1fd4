namespace LexmoorSolitaire;

/// <summary>The next level is played against the bot, or is not.</summary>
public sealed class LxTutorialConditionCurrentLevelIsPvB(bool expected)
    : LxTutorialPlayerCondition(() => App.GlobalLogic.IsNextLevelPvBMode() == expected);
