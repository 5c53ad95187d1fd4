/*
 * Ends a turn of the regular mode by judging it, running the win sequence if the level is won, and
 * then animating the results. ProcessTurnEnd leads to AnimateTurnResults, which closes the turn in
 * the model and picks the next state: level complete or a new turn start. AnimateFinalScore turns
 * leftover draw cards into bonus points, one flying card at a time, and holds its caller until the
 * deck view has let them go. Score changes reach the top bar through view commands, RollUpScore or
 * the praise's ShowScore callback.
 */
namespace LexmoorSolitaire;

/// <summary>Settles a turn of a regular level, then starts the next one or completes the level.</summary>
public sealed class LxStatePuzzleTurnEnd : LxStatePuzzleTurnEndBase
{
    /// <summary>
    /// The cast throws if the current level runs another mode, so this state must be entered from
    /// regular levels only.
    /// </summary>
    private static LxRegularGameModeModel RegularMode => (LxRegularGameModeModel)GameModel.GameMode;

    protected override async Task ProcessTurnEnd(bool usedBooster)
    {
        var outcome = JudgePlayerTurn(usedBooster);
        if (GameModel.IsGameWon())
            await WinLevel();
        AnimateTurnResults(outcome);
    }

    /// <summary>Flies the unused draw cards into the score, the top one first.</summary>
    protected override async Task<bool> AnimateFinalScore()
    {
        var cards = GameModel.Deck.DrawPile;
        var cardsFly = cards.Count > 0;
        if (cardsFly)
            ScoreUnusedDrawCards(cards);
        else
            RollUpScore();

        // Cards on the waste pile and tray still count in the deck view. With 2 on the waste pile
        // and 1 on the tray, this waits frame by frame until the view holds no more than 3.
        while (GameView.Deck.NumDrawCards > GameModel.Deck.WastePile.Count + GameModel.TileRack.TileCount)
            await VtMotorPhase.Update;
        return cardsFly;
    }

    private void ScoreUnusedDrawCards(IReadOnlyList<LxTileModel> cards)
    {
        const int pointsEach = LxStaticGameConfig.DrawPileCardBonusPoints;
        // CalculateScore already includes the bonus for unused cards, so it is taken off to give
        // the bar its starting point. If a card were worth 100 and three were left from a total of
        // 1300, the bar would start at 1000 and the commands would carry 1100, 1200 and 1300.
        var wordScore = GameModel.CalculateScore() - pointsEach * cards.Count;
        GameView.TopHUD.UnusedDrawCardsBonusCount.StartDrawCardBonusCountUp();
        GameView.TopHUD.Progress.UpdateScore(wordScore, RegularMode.CalculateStarsForScore, animate: true);

        var commands = GetViewCommandQueue(ensureEmpty: true);
        // The pile's top card is the last in the list, hence the reversal; the index then counts
        // cards in flying order.
        foreach (var (index, card) in cards.Reverse().Index())
        {
            var bonus = pointsEach * (index + 1);
            card.SetLocation(LxCardLocation.StarMeter, LxGameSimCardState.Destroyed);
            commands.Enqueue(
                new LxDrawCardToBonusGoalCommand(
                    card,
                    LxCardLocation.DrawPile,
                    isLastTile: index == cards.Count - 1,
                    wordScore + bonus,
                    bonus,
                    RegularMode.CalculateStarsForScore,
                    index,
                    cards.Count
                )
            );
        }
        ProcessViewCommands(Logger.Create("AnimateGameWon"));
    }

    private void AnimateTurnResults(TurnOutcome outcome)
    {
        GameModel.EndTurn(outcome.UsedBooster, GetViewCommandQueue(ensureEmpty: true));
        ProcessViewCommands(Logger.Create(nameof(AnimateTurnResults)));

        var praise = new LxAttaboyAnimationController(App, GameModel, GameView, GameView.TopHUD.BonusGoals, ShowScore);
        var showStarAttaboy = praise.CanShowStarAttaboy(GameModel);
        var goalTargets = ReserveGoalPraise(praise, GameView.TopHUD, outcome, showStarAttaboy);
        RollUpScore();

        // A won level leaves here, so the last word gets its own sound instead of the word praise
        // below.
        if (GameModel.IsGameWon())
        {
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.LastWordMade);
            ExitToLevelComplete();
            return;
        }
        // A booster turn submits no word, so praising the last one would repeat praise for an
        // earlier turn.
        if (!outcome.UsedBooster && RegularMode.GetLastSubmittedWord() is { } word)
            PraiseWord(praise, word, outcome, showStarAttaboy, goalTargets);
        ExitToStartTurn();
    }

    private void ExitToLevelComplete() => ExitThroughTutorialCheck(Get<LxStatePuzzleLevelComplete>());

    private void ExitToStartTurn() => ExitThroughTutorialCheck(Get<LxStatePuzzleTurnStart>());

    private static void RollUpScore() =>
        GameView.TopHUD.UpdateFromModel(
            GameModel,
            RegularMode,
            animate: true,
            includeGoalMeters: false,
            animateBonusGoals: true
        );

    // The praise calls this after a delay, when the shared resources may belong to another level.
    private static void ShowScore(LxGameModel model, LxGameView view)
    {
        // In a level without the regular mode, a late call does nothing.
        if (model.RegularModeModel is { } mode)
            view.TopHUD.Progress.UpdateScore(mode.CalculateScore(), mode.CalculateStarsForScore, animate: true);
    }
}
