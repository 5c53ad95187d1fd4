namespace LexmoorSolitaire;

/// <summary>Stands between two puzzle states. While steps are due it is the player's turn, under their limits.</summary>
public sealed class LxStateTutorialPuzzleCheck : LxStatePuzzleUserInput, ILxStateTutorialPuzzleCheck, ILxTutorialState
{
    private VtState? _nextState;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _nextState = nextState;

    public override void Update()
    {
        base.Update();
        if (IsOnTop && App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        HandOverIfIdle();
    }

    public override void TryCheckTutorial()
    {
        // The move that asks for the check may have led to another state.
        if (IsOnTop)
            App.Tutorials.CheckNextTutorialStep(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        HandOverIfIdle();
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.ForcePutInTileRack is { Length: > 0 } letters)
        {
            GameModel.ForcePutInTileRack(letters);
            RefreshPiles();
        }
        GameModel.SetForcedWord(step.ForcedWord?.ToUpperInvariant());
        if (step.ForcedNextHintWord is { Length: > 0 } hint)
            GameModel.SetForcedNextHintWord(hint.ToUpperInvariant());
        if (step.ForcePutInTileRack is { Length: > 0 })
            GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        GameView.ApplyTutorialLocks(step, GameModel);
        if (step.ShowBoardHighlightSequence)
            ShowBoardHighlightWhenVisible(step).Forget();
    }

    public void ResetTutorialState()
    {
        GameModel.SetForcedWord(null);
        RestoreControls();
    }

    public void OnTutorialsFinished()
    {
        RestoreControls();
        StartNextState(_nextState ?? throw TutorialChecks.NoNextState(this));
    }

    protected override void OnReset()
    {
        base.OnReset();
        _nextState = null;
    }

    protected override void OnStart(VtState? previous)
    {
        if (_nextState is null)
            throw TutorialChecks.NoNextState(this);
        base.OnStart(previous);
        TryCheckTutorial();
    }

    protected override void OnResume(VtState previous)
    {
        if (_nextState is null)
            throw TutorialChecks.NoNextState(this, "resume");
        base.OnResume(previous);
    }

    // A dialog that the turn awaits gives the tutorial its chance once its answer has been followed (AskAsync).
    protected override void OnModalClosed(VtState modal) => TryCheckTutorial();

    private static void RestoreControls()
    {
        GameView.ClearTutorialLocks(GameModel);
        ShowBoardHighlight(GameView, false);
    }

    private static void ShowBoardHighlight(LxGameView board, bool show)
    {
        board.TopHUD.CardsRemaining.TutorialArrowAnim.SetActive(show);
        board.Tableau.TutorialBoardHighlight.SetActive(show);
    }

    // A step that ends within its delay shows no highlight: the next screen has nothing to point at.
    private static async Task ShowBoardHighlightWhenVisible(TutorialStepConfig step)
    {
        var board = GameView;
        if (await App.Tutorials.WaitUntilVisible(step) && !board.Node.IsDestroyed)
            ShowBoardHighlight(board, true);
    }

    private void HandOverIfIdle()
    {
        if (IsOnTop && !App.Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }
}
