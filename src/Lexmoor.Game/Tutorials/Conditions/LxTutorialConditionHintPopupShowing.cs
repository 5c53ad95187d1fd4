namespace LexmoorSolitaire;

/// <summary>A hint is on show.</summary>
public sealed class LxTutorialConditionHintPopupShowing()
    : LxTutorialPuzzleCondition(_ =>
        App.Scenes.Puzzle.GetViewNotNull<LxGameView>().TileRack.HintTextContainer.ActiveSelf
    );
