namespace LexmoorSolitaire;

/// <summary>The level of that index, counted from 0, has been won, and no mastery contest runs.</summary>
public sealed class LxTutorialConditionLevelComplete(int levelIndex)
    : LxTutorialPlayerCondition(() => !App.GlobalLogic.IsMastery && Player.MainPath.IsLevelComplete(levelIndex));
