namespace LexmoorSolitaire;

/// <summary>No step has started in this attempt at a level.</summary>
public sealed class LxTutorialConditionNoOtherTutorialFiredThisPuzzlePlay()
    : LxTutorialPlayerCondition(() => !App.Tutorials.TutorialTriggeredThisPuzzlePlay);
