namespace LexmoorSolitaire;

/// <summary>None of those steps has been seen.</summary>
public sealed class LxTutorialConditionStepsNotComplete(string[] ids)
    : LxTutorialPlayerCondition(() => !ids.Any(Player.Tutorial.TutorialStepSeen));
