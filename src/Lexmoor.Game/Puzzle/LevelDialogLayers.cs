/*
 * Lists the dialogs around a level as blueprints, each joining a layer id, the screens given for
 * it and a lambda that builds the dialog. The constructors sit inside the lambdas, so a dialog is
 * made only when its lambda is called.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The dialogs before, during and after a level.</summary>
internal sealed class LevelDialogLayers : ILayerSet
{
    /// <summary>
    /// Each read builds the list anew. PreGameDialog is listed for both Home and Puzzle,
    /// EndOfContentDialog for Home alone, and the others for Puzzle alone.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(PreGameDialog, Home | Puzzle, () => new LxPreGameDialog()),
            Layer(PuzzleMenuDialog, Puzzle, () => new LxPuzzleMenuDialog()),
            Layer(PuzzleExitConfirmationDialog, Puzzle, () => new LxPuzzleExitConfirmationDialog()),
            Layer(DictionaryDialog, Puzzle, () => new LxPuzzleDictionaryDialog()),
            Layer(TipsDialog, Puzzle, () => new LxTipsDialog()),
            Layer(MoreCardsDialog, Puzzle, () => new LxMoreCardsDialog()),
            Layer(GameLossDialog, Puzzle, () => new LxPuzzleGameLossDialog()),
            Layer(AnimationSkipLayer, Puzzle, () => new LxPuzzleAnimationsSkipDialog()),
            Layer(BooksUnlockedDialog, Puzzle, () => new LxBooksUnlockedDialog()),
            Layer(WordsFoundDialog, Puzzle, () => new LxWordsFoundDialog()),
            Layer(MementoUnlockedDialog, Puzzle, () => new LxPuzzleMementoUnlockDialog()),
            Layer(PuzzleVictoryDialog, Puzzle, () => new LxPuzzleVictoryDialog()),
            Layer(EndOfContentDialog, Home, () => new LxEndOfContentDialog()),
        ];
}
