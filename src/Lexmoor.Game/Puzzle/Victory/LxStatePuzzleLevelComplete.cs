namespace LexmoorSolitaire;

/// <summary>Praises a win, hides the board and shows what the win unlocked, on the way to the victory dialog.</summary>
public class LxStatePuzzleLevelComplete : LxStatePuzzleGroup, ILxBackButtonConsumer
{
    private readonly Queue<VtState> _dialogsQueue = new();
    private readonly ClickBindings _clicks = new();
    private ISkippableAnimation? _currentSkippable;
    private bool _skippingAnimations;

    public Button? DefaultBackButton => SkipLayer.SkipButton;

    private static LxPuzzleAnimationsSkipDialog SkipLayer =>
        GameView.Layers.Get<LxPuzzleAnimationsSkipDialog>(UILayerableId.AnimationSkipLayer);

    protected override void OnReset()
    {
        _dialogsQueue.Clear();
        _currentSkippable = null;
        _skippingAnimations = false;
    }

    protected override void OnStart(VtState? previous)
    {
        App.Analytics.AnyLevelComplete();
        QueueUnlockDialogs(this, _dialogsQueue);

        _clicks.Bind(SkipLayer.SkipButton, SkipAnimation);
        ActivateAnimationSkipping(LxGameFeature.TapToSkip.IsEnabled());
        TransitionInAsync().Forget();
    }

    /// <summary>
    /// Queues what a won level owes the player before its victory dialog, in the order it shows: the daily challenges'
    /// progress, then the books unlocked, the lost words found and the memento, each tracked as it is queued.
    /// </summary>
    internal static void QueueUnlockDialogs(VtState state, Queue<VtState> queue)
    {
        queue.Enqueue(state.Get<LxStatePuzzleDailyChallengesProgress>());
        if (GameModel.BooksUnlocked.Count > 0)
        {
            LxAnalytics.TrackLostBooksUnlocked(GameModel);
            queue.Enqueue(state.Get<LxStatePuzzleBooksUnlockedDialog>());
        }
        if (GameModel.WordsFound.Count > 0)
        {
            LxAnalytics.TrackLostWordsFound(GameModel);
            queue.Enqueue(state.Get<LxStatePuzzleWordsFoundDialog>());
        }
        if (GameModel.MementoUnlocked && LxGameFeature.LibrarySystem.IsEnabled())
            queue.Enqueue(state.Get<LxStatePuzzleMementoUnlockedDialog>());
    }

    protected override void OnResume(VtState previous)
    {
        _currentSkippable = null;
        ProcessDialogsQueue();
    }

    protected override void OnStop(VtState? next)
    {
        _clicks.Clear();
        ActivateAnimationSkipping(false);
    }

    protected virtual async Task PlayPraise()
    {
        var goals = GameModel.BonusGoalsManager;
        var allGoalsAchieved = goals.AllBonusGoalsInAchievedState();
        if (allGoalsAchieved && goals.HasAchievedGoalOfType<LxBonusGoalFinalWord>())
        {
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.GrandFinale);
            await GameView.AttaboyBonusGrandFinale.TryPlayAsync();
        }

        var isPvb = GameModel.PvBModeModel is not null;
        if (
            new LxAttaboyVictorySelector(GameModel.CalculateStars(), allGoalsAchieved, isPvb).SelectGroup()
            is not { } tier
        )
            return;
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.Firework);
        var panel = GameView.AttaboyGroupsLevelComplete.Set(tier);
        _currentSkippable = panel;
        var cheering = panel.Play();
        // A tap during the grand finale ends the cheer after it at once.
        if (_skippingAnimations)
            panel.SkipAnimation();
        await cheering;
    }

    protected virtual void ExitToVictoryDialog() => StartNextState<LxStatePuzzleVictoryDialog>();

    private static void ActivateAnimationSkipping(bool enable) => SkipLayer.EnableTapToSkip(enable);

    private async Task TransitionInAsync()
    {
        if (!App.Tutorials.SkipNextVictorySequence)
            GameView.Layers.PushDisplayState(UILayerableId.DarkeningLayer, UILayerableId.AnimationSkipLayer);
        await PlayPraise();
        await GameView.VictoryHideTransition.TryPlayAsync();
        // A skipped cheer stays as it ended; it leaves with the board, before the dialogs that come over it.
        GameView.AttaboyGroupsLevelComplete.Clear();
        ProcessDialogsQueue();
    }

    private void ProcessDialogsQueue()
    {
        if (!_dialogsQueue.TryDequeue(out var dialog))
        {
            ExitToVictoryDialog();
            return;
        }
        if (App.GlobalLogic.TapToSkip)
            SkipAnimation();

        _currentSkippable = dialog as ISkippableAnimation;
        if (_currentSkippable is not null)
            StateMachine.SetPayload(_skippingAnimations);
        PushModal(dialog);
    }

    private void SkipAnimation()
    {
        if (_skippingAnimations)
            return;
        _skippingAnimations = App.GlobalLogic.TapToSkip = true;
        LxAnalytics.TrackPuzzleCompleteSkipFlow(Mode.IsMastery, GameModel.LevelNum);
        _currentSkippable?.SkipAnimation();
    }
}
