/*
 * Judges the player's turn, plays the winning or losing sequence if the level is over, and only
 * then has the mode model settle the turn. AnimateTurnResults plays the resulting view commands,
 * rolls up the scores and picks the next state: level complete, level fail or a new turn. A win is
 * tested before a loss in both places, so it prevails if both hold.
 */
namespace LexmoorSolitaire;

/// <summary>Settles a turn of either side, then starts the next one or ends the level.</summary>
public sealed class LxStatePuzzlePvBTurnEnd : LxStatePuzzleTurnEndBase
{
    protected override bool IsRegularWin => false;

    protected override async Task ProcessTurnEnd(bool usedBooster)
    {
        // A bot's turn isn't judged; its outcome is built from the booster flag alone.
        var outcome =
            PvBMode.CurrentCompetitor == CompetitorType.Player
                ? JudgePlayerTurn(usedBooster)
                : new TurnOutcome(usedBooster);
        if (GameModel.IsGameWon())
            await WinLevel();
        else if (GameModel.IsGameLost())
            await AnimateGameComplete();
        AnimateTurnResults(outcome);
    }

    protected override Task<bool> AnimateFinalScore()
    {
        RollUpScores(GameModel, GameView);
        return Task.FromResult(false);
    }

    private static void RollUpScores(LxGameModel model, LxGameView view)
    {
        if (model.PvBModeModel is { } mode)
            view.TopHUDPvB.UpdateFromModel(
                model,
                mode,
                animate: true,
                includeGoalMeters: false,
                animateBonusGoals: true
            );
    }

    private void AnimateTurnResults(TurnOutcome outcome)
    {
        var (wasPlayerTurn, lastWord) = PvBMode.ProcessTurnEnd(
            outcome.UsedBooster,
            GetViewCommandQueue(ensureEmpty: true)
        );
        ProcessViewCommands(Logger.Create(nameof(AnimateTurnResults)));

        var praise = new LxAttaboyAnimationController(
            App,
            GameModel,
            GameView,
            GameView.TopHUDPvB.BonusGoals,
            RollUpScores
        );
        var showStarAttaboy = praise.CanShowStarAttaboy(GameModel);
        // Star and goal praise are both settled before the scores roll up, and PraiseWord gets
        // them later if the level goes on after a player's turn that made a word.
        var goalTargets = ReserveGoalPraise(praise, GameView.TopHUDPvB, outcome, showStarAttaboy);
        RollUpScores(GameModel, GameView);

        if (GameModel.IsGameWon())
            ExitToLevelComplete(outcome, lastWord);
        else if (GameModel.IsGameLost())
            StartNextState<LxStatePuzzlePvBLevelFail>();
        else
        {
            if (wasPlayerTurn && lastWord is not null)
                PraiseWord(praise, lastWord, outcome, showStarAttaboy, goalTargets);
            ExitThroughTutorialCheck(Get<LxStatePuzzlePvBTurnStart>());
        }
    }

    private void ExitToLevelComplete(TurnOutcome outcome, LxWordStats? lastWord)
    {
        // The payload has to be set before the exit. An ordinary last word sets none, so the next
        // state can't count on finding one.
        if (lastWord is not null && (outcome.FoundLostWord || outcome.FoundDailyWord))
            StateMachine.SetPayload(
                new LxStatePuzzlePvBLevelComplete.Payload(outcome.FoundLostWord, outcome.FoundDailyWord, lastWord.Word)
            );
        Board.Play(LxSoundId.LastWordMade);
        ExitThroughTutorialCheck(Get<LxStatePuzzlePvBLevelComplete>());
    }
}
