namespace LexmoorSolitaire;

/// <summary>Takes the puzzle check's place in a level against the bot, whose own states ask for its steps.</summary>
public sealed class LxStateTutorialPuzzlePvBCheck : LxStatePuzzleGroup, ILxStateTutorialPuzzleCheck, ILxTutorialState
{
    private VtState? _nextState;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _nextState = nextState;

    protected override void OnReset() => _nextState = null;

    protected override void OnStart(VtState? previous) =>
        StartNextState(
            _nextState
                ?? throw new InvalidOperationException(
                    "Cannot start Puzzle Tutorial Check state without nextState being set."
                )
        );
}
