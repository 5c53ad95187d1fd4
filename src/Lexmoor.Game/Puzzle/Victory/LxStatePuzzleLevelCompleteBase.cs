namespace LexmoorSolitaire;

/// <summary>
/// What a won level, regular or against the bot, does on the way to its victory dialog: it celebrates, hides the board,
/// then shows what the win unlocked one dialog at a time, with a skip button on its own layer that the back key
/// presses. Once the player has skipped, later wins skip their dialogs by themselves.
/// </summary>
public abstract class LxStatePuzzleLevelCompleteBase : LxStatePuzzleGroup, ILxBackButtonConsumer
{
    private readonly Queue<VtState> _dialogsQueue = new();
    private readonly ClickBindings _clicks = new();

    public Button? DefaultBackButton => SkipLayer.SkipButton;

    /// <summary>The praise or dialog showing now, which a skip cuts short.</summary>
    protected ISkippableAnimation? CurrentSkippable { get; set; }

    /// <summary>The player has skipped in this level.</summary>
    protected bool SkippingAnimations { get; set; }

    /// <summary>Whether the skip button works from the start.</summary>
    protected abstract bool OffersSkipAtStart { get; }

    protected static LxPuzzleAnimationsSkipDialog SkipLayer =>
        GameView.Layers.Get<LxPuzzleAnimationsSkipDialog>(UILayerableId.AnimationSkipLayer);

    protected override void OnReset()
    {
        _dialogsQueue.Clear();
        CurrentSkippable = null;
        SkippingAnimations = false;
    }

    protected override void OnStart(VtState? previous)
    {
        App.Analytics.AnyLevelComplete();
        QueueUnlockDialogs();
        _clicks.Bind(SkipLayer.SkipButton, SkipAnimation);
        ActivateAnimationSkipping(OffersSkipAtStart);
        TransitionInAsync().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        CurrentSkippable = null;
        ProcessDialogsQueue();
    }

    protected override void OnStop(VtState? next)
    {
        _clicks.Clear();
        ActivateAnimationSkipping(false);
    }

    /// <summary>Celebrates the win and hides the board, then shows the first dialog.</summary>
    protected abstract Task TransitionInAsync();

    /// <summary>The way on once every dialog has been shown.</summary>
    protected abstract void ExitToVictoryDialog();

    /// <summary>Runs as each dialog is about to show.</summary>
    protected virtual void BeforeDialog() { }

    /// <summary>What the skip button and the back key do.</summary>
    protected abstract void SkipAnimation();

    protected static void ActivateAnimationSkipping(bool enable) => SkipLayer.EnableTapToSkip(enable);

    /// <summary>Shows the next dialog the win owes, or goes on to the victory once there is none. A player who has
    /// skipped once keeps skipping, and a dialog that can skip its animation is told whether to.</summary>
    protected void ProcessDialogsQueue()
    {
        if (!_dialogsQueue.TryDequeue(out var dialog))
        {
            ExitToVictoryDialog();
            return;
        }
        if (!SkippingAnimations && App.GlobalLogic.TapToSkip)
            SkipAnimation();

        CurrentSkippable = dialog as ISkippableAnimation;
        if (CurrentSkippable is not null)
            StateMachine.SetPayload(SkippingAnimations);
        BeforeDialog();
        PushModal(dialog);
    }

    /// <summary>
    /// Queues what a won level owes the player before its victory dialog, in the order it shows: the daily challenges'
    /// progress, then the books unlocked, the lost words found and the memento, each tracked as it is queued.
    /// </summary>
    private void QueueUnlockDialogs()
    {
        _dialogsQueue.Enqueue(Get<LxStatePuzzleDailyChallengesProgress>());
        if (GameModel.BooksUnlocked.Count > 0)
        {
            LxAnalytics.TrackLostBooksUnlocked(GameModel);
            _dialogsQueue.Enqueue(Get<LxStatePuzzleBooksUnlockedDialog>());
        }
        if (GameModel.WordsFound.Count > 0)
        {
            LxAnalytics.TrackLostWordsFound(GameModel);
            _dialogsQueue.Enqueue(Get<LxStatePuzzleWordsFoundDialog>());
        }
        if (GameModel.MementoUnlocked && LxGameFeature.LibrarySystem.IsEnabled())
            _dialogsQueue.Enqueue(Get<LxStatePuzzleMementoUnlockedDialog>());
    }
}
