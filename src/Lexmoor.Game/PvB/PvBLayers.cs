/*
 * Lists the dialogs of a bot level with their ids, the places they can appear in and how to build
 * them. Reading the list builds no dialog, as each is wrapped in a factory. Only the pre-game
 * dialog also serves the home screen.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.LayerViews;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The dialogs of a bot level.</summary>
internal sealed class PvBLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(PvBPreGameDialog, Home | Puzzle, () => new LxPvBPreGameDialog()),
            Layer(PuzzlePvBDrawPileEmptyDialog, Puzzle, () => new LxPuzzlePvBNoMovesDialog()),
            Layer(PuzzlePvBLevelFailedDialog, Puzzle, () => new LxPuzzlePvBLevelFailedDialog()),
            Layer(PuzzlePvBExitConfirmationDialog, Puzzle, () => new LxPuzzlePvBExitConfirmationDialog()),
            Layer(PuzzlePvBVictoryDialog, Puzzle, () => new LxPuzzlePvBVictoryDialog()),
        ];
}
