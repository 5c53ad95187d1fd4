using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The dialogs of a bot level.</summary>
internal sealed class PvBLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(PvBPreGameDialog, Home | Puzzle, () => new LxPvBPreGameDialog()),
            new(PuzzlePvBDrawPileEmptyDialog, Puzzle, () => new LxPuzzlePvBNoMovesDialog()),
            new(PuzzlePvBLevelFailedDialog, Puzzle, () => new LxPuzzlePvBLevelFailedDialog()),
            new(PuzzlePvBExitConfirmationDialog, Puzzle, () => new LxPuzzlePvBExitConfirmationDialog()),
            new(PuzzlePvBVictoryDialog, Puzzle, () => new LxPuzzlePvBVictoryDialog()),
        ];
}
