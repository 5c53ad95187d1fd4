namespace LexmoorSolitaire;

/// <summary>The player is on that screen.</summary>
public sealed class LxTutorialConditionOnScreen(LxTutorialScreenState screen)
    : LxTutorialPlayerCondition(() => App.GlobalLogic.IsTutorialScreenActive(screen));
