namespace LexmoorSolitaire;

/// <summary>The step's dialog has been dismissed, or a card pressed.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowingOrCardClicked()
    : LxTutorialPlayerCondition(() =>
        App.Tutorials is { TutorialPopupShowing: false } or { CardsClickedThisStep: > 0 }
    );
