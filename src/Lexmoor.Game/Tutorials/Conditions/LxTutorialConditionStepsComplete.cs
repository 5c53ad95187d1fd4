namespace LexmoorSolitaire;

/// <summary>All of those steps have been seen.</summary>
public sealed class LxTutorialConditionStepsComplete(string[] ids)
    : LxTutorialPlayerCondition(() => ids.All(Player.Tutorial.TutorialStepSeen));
