/*
 * Picks at most one praise for a submitted word and starts its popups, sounds and flying rewards.
 * The caller first gathers the facts, with CanShowStarAttaboy and FindBonusGoalAttaboyTargets
 * among the sources, and hands them to TryPlayAttaboy. Everything is started without being
 * awaited, so later steps run from delayed actions or after an await, when the turn has moved on.
 * A star praise also clears the tutorial's request and rolls the score meter.
 */
namespace LexmoorSolitaire;

/// <summary>Decides which praise follows a word, and plays it without holding up the turn.</summary>
/// <param name="updateScoreCallback">Rolls the meter to the new score, which a star praise holds back.</param>
public sealed class LxAttaboyAnimationController(
    LxApp app,
    LxGameModel gameModel,
    LxGameView gameView,
    IReadOnlyList<LxPuzzleBonusGoalsManagerPanel> bonusGoalPanels,
    Action<LxGameModel, LxGameView> updateScoreCallback
)
{
    private static readonly LxSoundId[] WordSounds = [LxSoundId.AttaboyA, LxSoundId.AttaboyB, LxSoundId.AttaboyC];

    private LxTutorialManager Tutorials => app.Tutorials;

    public void TryPlayAttaboy(
        LxWordStats lastWord,
        bool showStarAttaboy,
        bool foundLostWord,
        bool foundDailyWord,
        bool earnedNewBonusGoal,
        IReadOnlyList<int> bonusGoalAttaboyTargets
    )
    {
        // The order is the priority: a daily word that also completes a goal shows only the daily
        // popup. That goal is not ticked by this call, so FindBonusGoalAttaboyTargets can still
        // return it later.
        if (showStarAttaboy)
            PlayStarAttaboy();
        else if (foundDailyWord)
            PlayWordPopup(gameView.AttaboyDailyWordFound, lastWord.Word);
        else if (foundLostWord)
            PlayWordPopup(gameView.AttaboyLostWordFound, lastWord.Word);
        else if (earnedNewBonusGoal)
            PlayNewBonusGoalAttaboy(bonusGoalAttaboyTargets);
        else
            PlayWordPraise(lastWord.Score.TotalPoints);
    }

    /// <summary>True when the last word earned a star and a tutorial wants that pointed out.</summary>
    public bool CanShowStarAttaboy(LxGameModel model)
    {
        if (!Tutorials.ShowStarAttaboyOnNextStarEarned || model.RegularModeModel is not { } mode)
            return false;

        // The score must already include the last word. At 120 points after a word worth 30, the
        // stars for 120 are compared with those for 90, so a star threshold at 100 would give
        // true.
        var score = mode.CalculateScore();
        return mode.CalculateStarsForScore(score)
            > mode.CalculateStarsForScore(score - model.Stats.LastSubmittedWordScore.TotalPoints);
    }

    /// <summary>The goals that are achieved and have not been ticked yet.</summary>
    public List<int> FindBonusGoalAttaboyTargets()
    {
        // The smaller count bounds the range because each index reads both the goals and the
        // panels; three goals with two panels check only 0 and 1.
        var goals = gameModel.BonusGoalsManager;
        return
        [
            .. Enumerable
                .Range(0, Math.Min(goals.NumBonusGoals, bonusGoalPanels.Count))
                .Where(goal => !bonusGoalPanels[goal].PlayedSuccessAnimation() && goals.IsAchievedState(goal)),
        ];
    }

    public void PlayStarAttaboy()
    {
        gameView.AttaboyStarFound.Play().Forget();
        gameView.PlayStarEarnedDoober().Forget();
        After(gameView.PlayStarSfxDelay, () => LxAudioLocator.Sfx.PlaySfx(LxSoundId.SwishLong));
        After(
            gameView.ShowStarInProgressBarDelay,
            () =>
            {
                // Cleared only when the star appears in the bar, together with the score update
                // that was held back until then.
                Tutorials.ShowStarAttaboyOnNextStarEarned = false;
                LxAudioLocator.Sfx.PlaySfx(LxSoundId.NewStarEarned);
                updateScoreCallback(gameModel, gameView);
            }
        );
    }

    public void PlayNewBonusGoalAttaboy(IReadOnlyList<int> targets) =>
        PlayNewBonusGoalAttaboy(targets, LxSoundId.BonusComplete);

    /// <summary>The celebration of completed goals, opening on <paramref name="sound"/> in place of its own.</summary>
    public void PlayNewBonusGoalAttaboy(IReadOnlyList<int> targets, LxSoundId sound) =>
        CelebrateGoalsAsync([.. targets], sound).Forget();

    private static void PlayWordPopup(LxAttaboyLostWordPanel panel, string word)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.LostWordFound);
        panel.PlayAnimation(word).Forget();
    }

    private void PlayWordPraise(int points)
    {
        // Points that reach no tier get neither popup nor sound.
        if (new LxAttaboyWordSelector(points, app.Configs.App.WordAttaboyScoreThresholds).SelectGroup() is not { } tier)
            return;

        LxAudioLocator.Sfx.PlaySfx(WordSounds[Dice.Looks.Next(WordSounds.Length)]);
        gameView.AttaboyGroupsWordSubmit.Set(tier).Play().Forget();
    }

    /// <summary>
    /// Works on its own array of goals, since it reads them only after the popup has been awaited
    /// and the caller's list may have changed by then.
    /// </summary>
    private async Task CelebrateGoalsAsync(int[] goals, LxSoundId sound)
    {
        LxAudioLocator.Sfx.PlaySfx(sound);
        await gameView.NewBonusGoalAttaboy.TryPlayAsync();
        // The view can be destroyed during the popup, and its panels must not be touched after
        // that.
        if (gameView.IsDestroyed)
            return;

        foreach (var goal in goals)
        {
            var (panel, doober) = (bonusGoalPanels[goal], gameView.NewBonusGoalDoobers[goal]);
            // The delay grows with the goal's slot, not its place in the list: at 0.5 seconds
            // apart, goals 0 and 2 start after 0 and 1 second.
            var delay = gameView.BonusGoalEarnedAttaboyTimeBetweenDoobers * goal;
            doober.Prepare(panel.DooberTarget, 1, LxSoundId.BonusWin);
            panel.PlaySuccessAnimation(delay + gameView.BonusGoalEarnedAttaboyCheckmarkDelay).Forget();
            doober.TryPlay(delay);
        }
    }

    private void After(float seconds, Action action) => Tween.After(seconds, action).SetOwner(gameView.Node);
}
