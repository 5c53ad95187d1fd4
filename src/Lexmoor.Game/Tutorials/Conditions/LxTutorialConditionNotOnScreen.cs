namespace LexmoorSolitaire;

/// <summary>The player is on any other screen.</summary>
public sealed class LxTutorialConditionNotOnScreen(LxTutorialScreenState screen)
    : LxTutorialPlayerCondition(() => !App.GlobalLogic.IsTutorialScreenActive(screen));
