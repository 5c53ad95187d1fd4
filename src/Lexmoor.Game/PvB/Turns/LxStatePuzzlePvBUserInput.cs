namespace LexmoorSolitaire;

/// <summary>The player's turn in a bot level.</summary>
public sealed class LxStatePuzzlePvBUserInput : LxStatePuzzleInputBase, ILxTutorialState
{
    protected override Button MainGoalButton => GameView.TopHUDPvB.CardsRemainingButton;
    protected override IEnumerable<Button> ScoreButtons =>
        [GameView.TopHUDPvB.ProgressButton, GameView.TopHUDPvB.BotScoreButton];
    protected override string MainGoalText => "Clear all the cards with the highest score to win!";
    protected override string ScoreText => MainGoalText;

    // Against the bot a word earns no praise for new bonus goals, so there is none to try out.
    protected override bool HasBonusGoalPraiseCheat => false;

    /// <summary>Set by the start of a turn, which hands the turn to the player: the turn is announced and the controls
    /// wake. Other ways back into the turn, such as the end of a dialog that was the game state, leave it unset.</summary>
    public bool NewTurn { get; set; }

    protected override void OnStart(VtState? previous)
    {
        if (NewTurn)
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
        NewTurn = false;
        base.OnStop(next);
        if (next is LxStatePuzzlePvBTurnEnd)
            ShowControlsWaiting();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (!StateMachine.HasPayloadOfType<LxStatePuzzlePvBNoMovesDialog.ExitPayload>())
            return;

        var result = StateMachine.GetPayload<LxStatePuzzlePvBNoMovesDialog.ExitPayload>().Result;
        if (result == DrawCardsRefillResult.NotRefilled)
            ExitToTurnEnd();
        else
            OnRefillAnswered(result);
    }

    protected override void EnableUIElements(bool enable)
    {
        base.EnableUIElements(enable);

        // Cards in the air count themselves down as they land, the bot's among them.
        if (GameView.CardAnimationsPlaying.Count == 0)
            GameView.TopHUDPvB.CardsRemaining.UpdateFromModel(GameModel, animate: true);
    }

    protected override void ProcessInput()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        else
            base.ProcessInput();
    }
}
