namespace LexmoorSolitaire;

/// <summary>The step's dialog has been dismissed.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowing()
    : LxTutorialPlayerCondition(() => !App.Tutorials.TutorialPopupShowing);
