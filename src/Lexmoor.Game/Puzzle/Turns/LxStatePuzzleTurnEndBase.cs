namespace LexmoorSolitaire;

/// <summary>The steps of a turn's end that every mode shares: special words, praise, and the winning of the level.</summary>
public abstract partial class LxStatePuzzleTurnEndBase : LxStatePuzzleGroup
{
    private const float MaxVictoryDelaySecs = 30;

    public override bool TickGameTimer => true;

    private static bool LibraryEnabled => LxGameFeature.LibrarySystem.IsEnabled();

    public static bool IsHootWord(string word) => LxStaticGameConfig.HootWords.Contains(word);

    /// <summary>Set by a booster or the card saver that ends the turn; a word ends it otherwise.</summary>
    public bool AfterBooster { get; set; }

    protected override void OnReset() => AfterBooster = false;

    protected override void OnStart(VtState? previous) => ProcessTurnEnd(usedBooster: AfterBooster).Forget();

    /// <summary>Settles the turn and leaves for the next state.</summary>
    protected abstract Task ProcessTurnEnd(bool usedBooster);

    /// <summary>The mode's own part of the closing animation; true when cards flew, so that a pause should follow.</summary>
    protected abstract Task<bool> AnimateFinalScore();

    /// <summary>Records the lost word or daily word that the player has just spelled; call it before the model ends the turn.</summary>
    protected static TurnOutcome JudgePlayerTurn(bool usedBooster) =>
        new(
            usedBooster,
            EarnedNewBonusGoal: GameModel.Stats.TurnsSinceCompletedBonusGoal == 0,
            FoundLostWord: !usedBooster && CheckForLostWordFound(),
            FoundDailyWord: CheckForDailyWordFound() && !GameModel.DailyWordPreviouslyFound
        );

    /// <summary>Saves the win first, so that quitting during its animation or the advert loses nothing.</summary>
    protected async Task WinLevel()
    {
        UpdateTimers();
        GameModel.CollectVictoryStats();
        UpdateGameWonSaveData();
        LxAnalytics.TrackPuzzleComplete(GameModel);
        await AnimateGameComplete();
        if (App.AdManager is not { } ads)
            return;
        ads.LevelEnd(GameFinishResult.Won, GameModel.LevelNum);
        await ads.TryShowLevelEndInterstitial("levelWon", GameModel.LevelNum);
    }

    protected async Task AnimateGameComplete()
    {
        ShowControlsWaiting();
        var animating = true;
        // The win's score is granted already; a tap hurries the cards that fly to the meter.
        if (GameModel.IsGameWon())
            LxHurry.OnTap(() => animating && Phase == VtStatePhase.Running);
        try
        {
            await AnimateFinalCards();
        }
        finally
        {
            animating = false;
        }
    }

    private async Task AnimateFinalCards()
    {
        // After a loss the player may buy more tiles, and still needs the parked card.
        if (GameModel.IsGameWon())
            DiscardParkedCard();

        var cardsFlew = await AnimateFinalScore();
        if (GameView.Tableau.HasTiles)
        {
            cardsFlew = true;
            while (AreCardAnimationsPlaying)
                await VtMotorPhase.Update;
        }
        if (cardsFlew && VictoryDelaySecs() is > 0 and var delay)
            await new Seconds(delay);
    }

    /// <summary>The goals to celebrate after this turn; their meters hold back their ticks until then.</summary>
    protected static List<int> ReserveGoalPraise(
        LxAttaboyAnimationController praise,
        LxPuzzleTopHUDBase hud,
        TurnOutcome outcome,
        bool showStarAttaboy
    )
    {
        if (!outcome.EarnedNewBonusGoal || outcome.FoundLostWord || outcome.FoundDailyWord || showStarAttaboy)
            return [];
        var targets = praise.FindBonusGoalAttaboyTargets();
        foreach (var goal in targets)
            hud.BonusGoals[goal].SetPendingSuccessAnimation();
        return targets;
    }

    protected static void PraiseWord(
        LxAttaboyAnimationController praise,
        LxWordStats word,
        TurnOutcome outcome,
        bool showStarAttaboy,
        List<int> goalTargets
    )
    {
        praise.TryPlayAttaboy(
            word,
            showStarAttaboy,
            outcome.FoundLostWord,
            outcome.FoundDailyWord,
            outcome.EarnedNewBonusGoal,
            goalTargets
        );
        if (IsHootWord(word.Word))
            GameView.Hoot.InOutAnim.TryPlay();
    }

    private static bool CheckForLostWordFound() =>
        LibraryEnabled && RecordLostWordFound(App.PlayerData.Library, GameModel);

    /// <summary>
    /// Counts the last word spelled when it, or its singular, is a lost word not yet found in this level. The level's
    /// dictionary then loses the spelling that was played: a plural takes nothing from it, so its singular can still
    /// be dealt.
    /// </summary>
    internal static bool RecordLostWordFound(LxLibraryController library, LxGameModel game)
    {
        if (
            game.Stats.SpelledWords is not [.., var word]
            || !library.TryGetLostWord(word.Word, out var lostWord, checkForSingular: true)
            || game.WordsFound.Contains(lostWord)
        )
            return false;

        game.WordsFound.Add(lostWord);
        game.Stats.NumLostWordsFound++;
        library.RemoveLostWordFromDict(word.Word);
        return true;
    }

    private static bool CheckForDailyWordFound()
    {
        if (
            !GameModel.OnlineEligible
            || !App.PlayerData.DailyWordController.FeatureEnabled()
            || !string.IsNullOrEmpty(GameModel.DailyWordFound)
            || GameModel.Stats.SpelledWords is not [.., var word]
            || !GameModel.CheckDailyWordMatch(word.Word, out var dailyWord)
        )
            return false;

        GameModel.DailyWordFound = dailyWord;
        return true;
    }

    private void UpdateTimers()
    {
        StateMachine.TryGetParallel<LxStatePuzzleBonusGoalTimer>()?.UpdateTimer(force: true);
        var dailyTimer = StateMachine.TryGetParallel<LxStatePuzzleDailyChallengeTimer>();
        dailyTimer?.UpdateTimer(force: true);
        dailyTimer?.ManualStop();
    }

    private static void DiscardParkedCard()
    {
        if (GameModel.CardSaver.CardSaverTile is not { } parked)
            return;
        if (parked.HomeLocation == LxCardLocation.Tableau)
            GameModel.Tableau.RemoveCard(parked);
        GameView.DestroyCard(parked, throwIfNotFound: false);
    }

    private float VictoryDelaySecs()
    {
        if (GameView.DelaySecsAfterCardsFlyUptoShowVictoryAnimation > MaxVictoryDelaySecs)
        {
            Logger.LogError(
                "gameView.DelaySecsAfterCardsFlyUptoShowVictoryAnimation "
                    + $"cannot be set to longer than {MaxVictoryDelaySecs} seconds."
            );
            GameView.DelaySecsAfterCardsFlyUptoShowVictoryAnimation = MaxVictoryDelaySecs;
        }
        return GameView.DelaySecsAfterCardsFlyUptoShowVictoryAnimation;
    }
}
