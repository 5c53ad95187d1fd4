namespace LexmoorSolitaire;

/// <summary>The step's dialog has been dismissed, or the player has gone to that tab.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowingOrOnTab(NavigationTab tab)
    : LxTutorialPlayerCondition(() => LxStateHomeGroup.CurrentTab == tab || !App.Tutorials.TutorialPopupShowing);
