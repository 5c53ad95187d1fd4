namespace LexmoorSolitaire;

/// <summary>The player has earned exactly one card back.</summary>
public sealed class LxTutorialConditionFirstCardBackEarned()
    : LxTutorialPlayerCondition(() => Player.CardBackController.NumCollectedCardBacks() == 1);
