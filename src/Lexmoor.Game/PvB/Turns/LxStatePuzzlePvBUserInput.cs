namespace LexmoorSolitaire;

/// <summary>The player's turn in a bot level.</summary>
public sealed class LxStatePuzzlePvBUserInput : LxStatePuzzleInputBase, ILxTutorialState
{
    protected override Button MainGoalButton => GameView.TopHUDPvB.CardsRemainingButton;
    protected override IEnumerable<Button> ScoreButtons =>
        [GameView.TopHUDPvB.ProgressButton, GameView.TopHUDPvB.BotScoreButton];
    protected override string MainGoalText => "Clear all the cards with the highest score to win!";
    protected override string ScoreText => MainGoalText;

    protected override void OnStart(VtState? previous)
    {
        if (previous is LxStatePuzzlePvBTurnStart)
        {
            if (!PvBMode.UsedBoosterOnLastTurn)
                GameView.ToastTurnPvBPanel.ShowTurnToastText("Your Turn!", isYourTurn: true);
            GameView.Deck.ShowDeckButtonsWaiting(false);
            GameView.TileRack.ShowTileRackBotUI(false);
        }
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (next is LxStatePuzzlePvBTurnEnd)
            ShowControlsWaiting();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (previous is not LxStatePuzzlePvBNoMovesDialog)
            return;

        var result = StateMachine.GetPayloadAllowNull<LxStatePuzzlePvBNoMovesDialog.ExitPayload>().Result;
        if (result == DrawCardsRefillResult.NotRefilled)
            ExitToTurnEnd();
        else
            OnRefillAnswered(result);
    }

    protected override void EnableUIElements(bool enable)
    {
        base.EnableUIElements(enable);

        // Cards in the air count themselves down as they land.
        if (!AreCardAnimationsPlaying)
            GameView.TopHUDPvB.CardsRemaining.UpdateFromModel(GameModel, animate: false);
    }

    protected override void ProcessInput()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        else
            base.ProcessInput();
    }
}
