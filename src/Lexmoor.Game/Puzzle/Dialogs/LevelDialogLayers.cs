/*
 * Lists the dialog layers of a level, each as a layer id, the views it belongs to and a factory
 * for its dialog.
 */
using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The dialogs before, during and after a level.</summary>
internal sealed class LevelDialogLayers : ILayerSet
{
    /// <summary>
    /// Reading this builds a new list but no dialog, since each constructor sits in a lambda that
    /// runs only when called. The views are flags: PreGameDialog carries both Home and Puzzle,
    /// EndOfContentDialog only Home, and the rest only Puzzle. A new dialog needs its own entry
    /// with its layer id.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(PreGameDialog, Home | Puzzle, () => new LxPreGameDialog()),
            new(PuzzleMenuDialog, Puzzle, () => new LxPuzzleMenuDialog()),
            new(PuzzleExitConfirmationDialog, Puzzle, () => new LxPuzzleExitConfirmationDialog()),
            new(DictionaryDialog, Puzzle, () => new LxPuzzleDictionaryDialog()),
            new(TipsDialog, Puzzle, () => new LxTipsDialog()),
            new(MoreCardsDialog, Puzzle, () => new LxMoreCardsDialog()),
            new(GameLossDialog, Puzzle, () => new LxPuzzleGameLossDialog()),
            new(AnimationSkipLayer, Puzzle, () => new LxPuzzleAnimationsSkipDialog()),
            new(BooksUnlockedDialog, Puzzle, () => new LxBooksUnlockedDialog()),
            new(WordsFoundDialog, Puzzle, () => new LxWordsFoundDialog()),
            new(MementoUnlockedDialog, Puzzle, () => new LxPuzzleMementoUnlockDialog()),
            new(PuzzleVictoryDialog, Puzzle, () => new LxPuzzleVictoryDialog()),
            new(EndOfContentDialog, Home, () => new LxEndOfContentDialog()),
        ];
}
