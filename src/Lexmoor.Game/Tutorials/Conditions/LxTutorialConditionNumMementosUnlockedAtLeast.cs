namespace LexmoorSolitaire;

/// <summary>The player has collected at least that many mementos.</summary>
public sealed class LxTutorialConditionNumMementosUnlockedAtLeast(int count)
    : LxTutorialPlayerCondition(() => Player.Locations.CollectedMementosCount >= count);
